namespace Lumivale.Engine;

/// <summary>
/// Marks a raw change of what the player holds or is owed, or of what is stored with it: it sets, takes or gives up
/// goods as it is told, with none of the rules of the doors in front of it (<see cref="DoorAttribute"/>). So only a
/// door, or the path of a service that carries what the service sent, may reach one from outside the code that owns
/// the goods. An override, or the implementation of a marked interface member, carries the mark of what it stands for,
/// and the other way round, so that a call through either is seen.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
public sealed class RawChangeAttribute : Attribute;
