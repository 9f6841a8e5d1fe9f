/*
 * Decides when the metadata service may be used and starts the work that follows from account
 * events. Subscribe hooks the account's start, social login and data sync; the start (where sync
 * is not allowed) or a successful sync sets IsReady, which begins working out the help desk's
 * flag. The operations in the rest of the class first pass through IsReadyFor or SocialBridgeFor,
 * which wait for IsReady and then check the account. A social login may therefore come before the
 * sync: its UpdateSocial waits, up to the time-out.
 */
using CorlaPlatform.Accounts;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using Galdric;

namespace Pirrel;

/// <summary>
/// Tells the user-metadata service of purchases and social logins, and the help desk whether the player pays.
/// </summary>
public static partial class PirrelHelper
{
    public const string PIRREL_PU_KEY = "pirrel_pu";

    /// <summary>
    /// The last part of the application's identifier, worked out once: "com.example.game" gives
    /// "game", and an identifier without dots is used whole.
    /// </summary>
    public static string RepoId => field ??= Application.Identifier.Split('.')[^1];

    /// <summary>Each time this is set to true, the help desk's flag is worked out again.</summary>
    public static bool IsReady
    {
        get;
        set
        {
            Trace($"IsReady set : {value}");
            // Stored before the flag is worked out, because SetPuToHelpMetaData itself waits in
            // WaitUntilReady for this value.
            field = value;
            if (value)
                SetPuToHelpMetaData().Forget();
        }
    }

    /// <summary>True when both this client and the account are ready.</summary>
    public static async Task<bool> WaitUntilReady()
    {
        const string Line = "Pirrel :: WaitUntilReady";
        Debugger.Verbose(Line);
        // With no address configured there is nothing to wait for, so callers fail at once and not
        // after the time-out.
        if (string.IsNullOrEmpty(PirrelConfig.Url))
            return false;

        bool isReady = await Readiness.WaitFor(() => IsReady, () => Debugger.Verbose(Line + " : wait .."));
        Debugger.Verbose(
            isReady ? Line + " : wait complete" : "--------------------- Pirrel :: WaitUnitlReady : timeout !!");
        // Only IsReady is waited for. The account is looked at once, after the wait, since it may
        // have stopped being ready meanwhile.
        return isReady && HalcyraHelper.IsReady;
    }

    public static void OnCompleteInitHalcyra(LoginResult result, LoginBridge.TYPE type)
    {
        Trace(nameof(OnCompleteInitHalcyra));
        // Where sync is allowed, readiness is left to OnCompleteDataSync, so that the service is
        // not asked before the player's data is settled. The login result is not looked at here,
        // as WaitUntilReady checks the account.
        if (!GaldricHelper.IsAllowedDataSync)
            BecomeReady("not allowed galdric sync. upload local data");
    }

    public static void OnCompleteHalcyraSocialLogin(LoginResult result, LoginBridge.TYPE type)
    {
        Trace(nameof(OnCompleteHalcyraSocialLogin));
        if (result is LoginResult.Success or LoginResult.SuccessWithResolveDuplicateLogin)
            UpdateSocial().Forget();
    }

    public static void OnCompleteDataSync(SyncResult result, ResolveDataConflictResult conflict)
    {
        Trace(nameof(OnCompleteDataSync));
        // A failed sync or an unknown resolution leaves IsReady as it was; operations already
        // waiting for it then run into their time-out.
        if (result != SyncResult.Success)
            Trace($"galdric sync result is not success ({result}). Do nothing");
        else if (conflict == ResolveDataConflictResult.None)
            BecomeReady("galdric sync without conflict. download server data");
        else if (conflict == ResolveDataConflictResult.SelectClient)
            BecomeReady("galdric sync with conflict and select local. upload local data");
        else if (conflict == ResolveDataConflictResult.SelectServer)
            BecomeReady("galdric sync with conflict and select server. download server data");
        else
            Trace($"galdric sync with conflict but unknown ConflictResult ({conflict}). Do nothing");
    }

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void Subscribe()
    {
        HalcyraHelper.OnCompleteInit += OnCompleteInitHalcyra;
        HalcyraHelper.OnCompleteSocialLogin += OnCompleteHalcyraSocialLogin;
        GaldricHelper.OnCompleteDataSync += OnCompleteDataSync;
    }

    static void BecomeReady(string why)
    {
        Trace(why);
        IsReady = true;
    }

    static async Task<bool> IsReadyFor(string operation)
    {
        bool isReady = await WaitUntilReady();
        if (!isReady)
            Trace($"{operation} Fail. IsReady is false");
        return isReady;
    }

    /// <summary>
    /// The bridge of the present social login, once the client is ready; else null, with the reason logged.
    /// </summary>
    static async Task<LoginBridge?> SocialBridgeFor(string operation)
    {
        if (!await IsReadyFor(operation))
            return null;
        LoginBridge? bridge = SocialBridge;
        if (!HalcyraHelper.IsSocialLoggedIn)
            Trace($"{operation} Fail. IsSocialLoggedIn is false");
        else if (bridge == null)
            Trace($"{operation} Fail. bridge is null");
        // SocialBridge is null whenever there is no social login, so this one return covers both
        // traced failures.
        return bridge;
    }

    static LoginBridge? SocialBridge =>
        HalcyraHelper.IsSocialLoggedIn ? HalcyraHelper.GetLoginBridge(HalcyraHelper.LoggedInType) : null;

    static void Trace(string message) => Debugger.Verbose("PirrelHelper :: " + message);
}
