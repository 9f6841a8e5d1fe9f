namespace CorlaModule.Sprocklet;

/// <summary>Offers a class, made with its parameterless constructor, to the receivers of a type.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class SendInterfaceAttribute(Type desiredType, int order = 0) : PreserveAttribute
{
    public Type desiredType { get; } = desiredType;

    public int order { get; } = order;
}
