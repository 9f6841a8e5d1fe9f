namespace Galdric;

public enum ResolveDataConflictResult
{
    None = 0,

    /// <summary>The installation keeps its data.</summary>
    SelectClient = 1,

    /// <summary>The installation takes the service's data.</summary>
    SelectServer = 2,
    Error = 3,
}

/// <summary>Decides whose data wins when the installation's and the service's differ.</summary>
public interface IDataConflictResolver
{
    bool IsReadyToResolve { get; }

    Task<ResolveDataConflictResult> Execute(
        string clientLastUpdatedAt,
        Dictionary<string, DataObjectBase> clientData,
        string? serverLastUpdatedAt,
        Dictionary<string, DataObjectBase> serverData);
}
