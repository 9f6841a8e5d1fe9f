/*
 * Settles the case in which a social identity belongs to another account than the one this
 * installation uses. LogInToServerAccount opens a session for that account and parks its
 * credentials and key in ServerInfo and ServerSessionKey. ResolveAgainstServerAccount then sets
 * the state to DuplicateLogin and has ResolveDuplicateLogin wait for the resolver and ask it to
 * choose. CarryOut adopts the parked account or moves the identity to the current one. The state
 * is not set back here; that is left to the start-up and social login flows.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;
using Halcyra;
using static CorlaPlatform.Accounts.ResolveDuplicateLoginResult;

namespace CorlaPlatform.Accounts;

// In a duplicate login the installation's own account is the client account, and the identity's the server account.
public static partial class HalcyraHelper
{
    /// <summary>How long a resolver is given to become ready.</summary>
    public const float TIMEOUT_SEC = 15;

    const string ResolvePrefix = "HalcyraHelper :: ResolveDuplicateLogin : ";

    static IDuplicateLoginResolver? duplicateLoginResolver;

    /// <summary>Whether the resolution succeeded, and what was decided.</summary>
    public static event Action<bool, ResolveDuplicateLoginResult>? OnCompleteResolveDuplicateLogin;

    public static LoginInfo? ServerInfo { get; set; }

    public static string? ServerSessionKey { get; set; }

    /// <summary>Keeps the resolver with the lowest order; of two equal ones, the earlier.</summary>
    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.AfterAssembliesLoaded)]
    public static void SetDuplicateLoginResolver(IDuplicateLoginResolver? resolver)
    {
        Debugger.Assert(resolver != null, "HalcyraHelper.SetDuplicateLoginResolver resolver is null");
        // A null resolver displaces nothing, because a comparison with null is false. Orders 5, 3
        // and 3 leave the second one in place.
        if (duplicateLoginResolver == null || resolver?.executeOrder < duplicateLoginResolver.executeOrder)
            duplicateLoginResolver = resolver;
    }

    public static async Task<bool> WaitUntilReadyToResolveDuplicateLogin()
    {
        const string Prefix = "Halcyra :: WaitUntilReadyToResolveDuplicateLogin";
        Debugger.Verbose(Prefix);
        if (duplicateLoginResolver == null)
            return false;

        // Looks 15 times, a second apart: first at once, last after about 14 seconds. A resolver
        // that is ready from the start costs no delay.
        for (int seconds = 0; seconds < TIMEOUT_SEC; seconds++)
        {
            if (duplicateLoginResolver.IsReadyToResolve)
            {
                Debugger.Verbose($"{Prefix} : wait complete");
                return true;
            }

            Debugger.Verbose($"{Prefix} : wait ..");
            await MainLoop.Delay(TimeSpan.FromSeconds(1));
        }

        Debugger.Verbose("--------------------- Halcyra :: WaitUnitlReadyToResolve : timeout !!");
        return false;
    }

    /// <summary>Has the resolver choose, and acts on it. <see cref="ServerInfo"/> and its key must be set.</summary>
    public static async Task<bool> ResolveDuplicateLogin(
        LoginBridge.TYPE bridgeType,
        string? clientUserId,
        string? clientSessionKey,
        string? serverUserId,
        string? serverSessionKey)
    {
        (bool isOk, ResolveDuplicateLoginResult decision) = (false, Error);
        // Without a resolver, or after the timeout, the pair stays (false, Error), and the event
        // below is raised with it.
        Debugger.Assert(duplicateLoginResolver != null, $"{ResolvePrefix}duplicateLoginResolver is null");
        if (duplicateLoginResolver != null && await WaitUntilReadyToResolveDuplicateLogin())
        {
            AssertGiven(clientUserId, nameof(clientUserId));
            AssertGiven(clientSessionKey, nameof(clientSessionKey));
            AssertGiven(serverUserId, nameof(serverUserId));
            AssertGiven(serverSessionKey, nameof(serverSessionKey));
            // Kept in a local, so that the resolver that chose is also the one that finishes the
            // work, even if another registers during the await.
            IDuplicateLoginResolver resolver = duplicateLoginResolver;
            decision = await resolver.Execute(clientUserId, clientSessionKey, serverUserId, serverSessionKey);
            (isOk, decision) = await CarryOut(decision, resolver, bridgeType);
        }

        OnCompleteResolveDuplicateLogin?.Invoke(isOk, decision);
        return isOk;

        static void AssertGiven(string? value, string name) =>
            Debugger.Assert(!string.IsNullOrEmpty(value), $"HalcyraHelper.ResolveDuplicateLogin {name} is null");
    }

    /// <summary>
    /// Returns whether the resolution succeeded and the decision to report. The latter turns into
    /// Error when the service refuses the link, or when the resolver chose neither account.
    /// </summary>
    static async Task<(bool, ResolveDuplicateLoginResult)> CarryOut(
        ResolveDuplicateLoginResult decision, IDuplicateLoginResolver resolver, LoginBridge.TYPE bridgeType)
    {
        switch (decision)
        {
            case SelectServer:
                Debugger.Verbose($"{ResolvePrefix}select server");
                // Info and SessionKey must change together: UserId is read from Info, and requests
                // would otherwise pair one account's id with the other's session.
                Info = ServerInfo;
                SessionKey = ServerSessionKey;
                return (await resolver.ProcessAfterResolve(decision), decision);

            case SelectClient:
                Debugger.Verbose($"{ResolvePrefix}select client");
                // The current account keeps its credentials and session, and only the identity
                // moves. The server account's id goes along as previousId, where a first link
                // sends an empty one.
                LinkSocialIdParam param = LinkParamOf(loginBridges[bridgeType], ServerInfo?.userId);
                Debugger.Verbose(
                    $"{ResolvePrefix}linkSocialParam : {param.socialType} / {param.socialId} / {param.previousId}");
                // The resolver finishes its part only once the link is granted. After a refusal it
                // is not called again.
                return IsGranted(await Backend.LinkSocialId(SessionKey, param), $"{ResolvePrefix}linkSocialResponse : ")
                    ? (await resolver.ProcessAfterResolve(decision), decision)
                    : (false, Error);

            default:
                Debugger.Verbose($"{ResolvePrefix}fail resolve (select) : {decision}");
                return (await resolver.ProcessAfterResolve(decision), Error);
        }
    }

    /// <summary>
    /// Touches neither Info nor SessionKey, so the installation stays with its own account until a
    /// choice is made. A refused login leaves the parked values as they were.
    /// </summary>
    static async Task<bool> LogInToServerAccount(GetSocialIdResponse linked, string logPrefix)
    {
        LoginResponse? reply = await Backend.Login(new() { userId = linked.userId, password = linked.password });
        if (!IsGranted(reply, logPrefix))
            return false;

        ServerInfo = new LoginInfo { userId = linked.userId, password = linked.password };
        ServerSessionKey = reply?.session;
        return true;
    }

    /// <summary>
    /// Needs a successful LogInToServerAccount first, which fills the values passed on here. While
    /// the state is DuplicateLogin, IsReady is false and WaitReady holds its callers back.
    /// </summary>
    static Task<bool> ResolveAgainstServerAccount(LoginBridge.TYPE type)
    {
        CurrentState = LoginState.DuplicateLogin;
        return ResolveDuplicateLogin(type, UserId, SessionKey, ServerInfo?.userId, ServerSessionKey);
    }
}
