/*
 * Settles whose data is kept when a social login finds another account. ResolveDuplicateLogin
 * loads that account's data with its session key and lets Decide choose. A choice for the server
 * keeps the objects and their stamp in static fields, which SaveTempServerDataToClient writes
 * after the account is taken over. Separately, OnCompleteResolveDuplicateLoginFromHalcyra leaves a
 * decision in a static field for TakeDuplicateLoginDecision to collect.
 */
using CorlaPlatform.Accounts;

namespace Galdric;

public static partial class GaldricHelper
{
    // The other account's data, kept from the decision for it until this installation has taken that account over.
    static Dictionary<string, DataObjectBase>? tempServerDataObjects;
    static string? tempServerLastUpdatedAt;
    static ResolveDuplicateLoginResult tempResolveDuplicateLoginResult = ResolveDuplicateLoginResult.Error;

    public static bool IsReadyToResolveDuplicateLogin() =>
        Has(dataConflictResolver, nameof(dataConflictResolver)) && dataConflictResolver.IsReadyToResolve;

    /// <summary>
    /// Decides between this installation's data and that of the account which a social login has found.
    /// </summary>
    public static async Task<ResolveDuplicateLoginResult> ResolveDuplicateLogin(
        string? clientUserId, string? clientSessionKey, string? serverUserId, string? serverSessionKey)
    {
        Has(clientUserId, nameof(clientUserId));
        Has(clientSessionKey, nameof(clientSessionKey));
        Has(serverUserId, nameof(serverUserId));
        LoadDataIfNotEqualResult? load = await LoadDataIfNotEqual(serverSessionKey, LastUpdatedAt);
        // Tested before success: this result chooses the installation's own data without asking
        // Decide.
        if (load?.result == Constants.FirstSync)
            return ResolveDuplicateLoginResult.SelectClient;
        // A null load ends here as well, because null != true holds.
        if (load?.IsSuccess() != true)
        {
            Trace($"ResolveDuplicateLogin : result : {load?.result}, reason : {load?.reason}");
            return ResolveDuplicateLoginResult.Error;
        }

        (ResolveDataConflictResult decision, var serverObjects) = await Decide(load);
        if (decision == ResolveDataConflictResult.SelectClient)
            return ResolveDuplicateLoginResult.SelectClient;
        if (decision != ResolveDataConflictResult.SelectServer)
            return ResolveDuplicateLoginResult.Error;

        (tempServerDataObjects, tempServerLastUpdatedAt) = (serverObjects, load.lastUpdatedAt);
        return ResolveDuplicateLoginResult.SelectServer;
    }

    public static void SaveTempServerDataToClient()
    {
        // A second call finds both fields null: SaveToClient then only traces, and the null stamp
        // leaves LastUpdatedAt as it is.
        Adopt(tempServerDataObjects, tempServerLastUpdatedAt);
        (tempServerDataObjects, tempServerLastUpdatedAt) = (null, null);
    }

    /// <summary>
    /// A success with any result other than SelectServer, even Error, is kept as SelectClient.
    /// </summary>
    public static void OnCompleteResolveDuplicateLoginFromHalcyra(
        bool isSuccess, ResolveDuplicateLoginResult resolveResult) =>
        tempResolveDuplicateLoginResult = (isSuccess, resolveResult) switch
        {
            (false, _) => ResolveDuplicateLoginResult.Error,
            (true, ResolveDuplicateLoginResult.SelectServer) => ResolveDuplicateLoginResult.SelectServer,
            _ => ResolveDuplicateLoginResult.SelectClient,
        };

    static ResolveDataConflictResult TakeDuplicateLoginDecision()
    {
        ResolveDuplicateLoginResult decision = tempResolveDuplicateLoginResult;
        // Going back to Error lets a decision be taken once; another take without a new report
        // gives Error.
        tempResolveDuplicateLoginResult = ResolveDuplicateLoginResult.Error;
        return decision switch
        {
            ResolveDuplicateLoginResult.SelectClient => ResolveDataConflictResult.SelectClient,
            ResolveDuplicateLoginResult.SelectServer => ResolveDataConflictResult.SelectServer,
            _ => ResolveDataConflictResult.Error,
        };
    }
}
