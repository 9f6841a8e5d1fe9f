namespace CorlaPlatform.Accounts;

/// <summary>Which account wins when a social identity belongs to another than this installation's.</summary>
public enum ResolveDuplicateLoginResult
{
    /// <summary>The installation keeps its account, and the identity moves to it.</summary>
    SelectClient = 0,

    /// <summary>The installation switches to the identity's account.</summary>
    SelectServer = 1,
    Error = 2,
}

/// <summary>Chooses between the two accounts of a duplicate login, and then moves the data.</summary>
public interface IDuplicateLoginResolver
{
    /// <summary>Of all registered resolvers, the one with the lowest order is used.</summary>
    int executeOrder { get; }

    bool IsReadyToResolve { get; }

    Task<ResolveDuplicateLoginResult> Execute(
        string? clientUserId, string? clientSessionKey, string? serverUserId, string? serverSessionKey);

    /// <summary>Runs once the account client has acted on the decision. Its answer is the resolution's.</summary>
    Task<bool> ProcessAfterResolve(ResolveDuplicateLoginResult result);
}
