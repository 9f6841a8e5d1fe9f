namespace CorlaModule.Sprocklet;

/// <summary>Marks a static entry point through which a module takes implementations at start-up.</summary>
public abstract class AbstractReceiveInterfaceAttribute(ReceiveInterfaceLoadType[] loadTypes) : PreserveAttribute
{
    public ReceiveInterfaceLoadType[] loadTypes { get; } = loadTypes;
}

/// <summary>Marks a static property that is assigned an implementation of its type.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ReceiveInterfaceAttribute(
    ReceiveInterfaceAssignType assignType, params ReceiveInterfaceLoadType[] loadTypes)
    : AbstractReceiveInterfaceAttribute(loadTypes)
{
    public ReceiveInterfaceAttribute(params ReceiveInterfaceLoadType[] loadTypes)
        : this(ReceiveInterfaceAssignType.DefaultOrOne, loadTypes)
    {
    }

    public ReceiveInterfaceAssignType AssignType { get; } = assignType;
}

/// <summary>Marks a static method that is called once for each implementation of its argument's type.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ReceiveInterfaceMethodAttribute(params ReceiveInterfaceLoadType[] loadTypes)
    : AbstractReceiveInterfaceAttribute(loadTypes);
