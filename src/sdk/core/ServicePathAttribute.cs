namespace CorlaPlatform.Core;

/// <summary>
/// Marks a member that other code may call and that reaches a raw change of the goods not through a door
/// (<see cref="RawChangeAttribute"/>): it carries what a service or the store sent, and nothing that its caller chose.
/// </summary>
/// <param name="why">What the service sent that it carries, and how.</param>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
sealed class ServicePathAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
