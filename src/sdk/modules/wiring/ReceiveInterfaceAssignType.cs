namespace CorlaModule.Sprocklet;

/// <summary>How a receiving property is filled when there is not exactly one implementation.</summary>
public enum ReceiveInterfaceAssignType
{
    DefaultOrOne,
    MustExist,
    UseHighestOrder,
}
