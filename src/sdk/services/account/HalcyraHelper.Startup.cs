/*
 * Runs the login at launch and announces how it ended. Init starts InitAsync, which takes stored
 * credentials to LogIn and a missing record to CreateAccount. LogIn goes on to CheckSocialLink
 * when a social type is stored. Each path hands back an Ending, or null for a deleted account, and
 * InitAsync turns it into the state, the finished flag and the event. Other code waits with
 * WaitReady, or asks for another run with RetryInitAsync.
 */
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;
using Halcyra;
using Lumivale.StandIns;
using Ending = (CorlaPlatform.Accounts.LoginResult Result, CorlaPlatform.Accounts.LoginBridge.TYPE Type);

namespace CorlaPlatform.Accounts;

public static partial class HalcyraHelper
{
    const int RetryDelayMilliseconds = 10_000;

    public static event Action? OnBeforeInit;

    public static event Action<LoginResult, LoginBridge.TYPE>? OnCompleteInit;

    public static bool IsInitFinished { get; set; }

    public static int RetryInitCount { get; set; }

    /// <summary>Logs in, or creates the account. Unless the account has been deleted, it reports a result.</summary>
    public static async Task InitAsync()
    {
        // Read ahead of the try, so that the catch has a type to report even when a handler of
        // OnBeforeInit throws.
        LoginBridge.TYPE type = LoggedInType;
        Ending? ending;
        try
        {
            OnBeforeInit?.Invoke();
            // Read again, because a handler of OnBeforeInit may have changed the stored type.
            type = LoggedInType;
            CurrentState = LoginState.TryConnect;
            ending = Info is { } stored ? await LogIn(stored, type) : await CreateAccount(type);
        }
        catch (Exception e)
        {
            // Whoever waits for the account has to hear that it is not coming.
            ending = DealWithRequestError($"{e.GetType().Name}: {e.Message}", type);
        }

        // Null means that the account is deleted and the game is quitting: the finished flag is
        // not set and no result is announced.
        if (ending is not var (result, reportedType))
            return;

        // The state comes first, then the flag, then the event: WaitReady wakes on the flag and
        // reads the state, and listeners may ask IsReady. This also ends a DuplicateLogin state
        // left by CheckSocialLink.
        CurrentState = result == LoginResult.CorlaLoginFail ? LoginState.Disconnected : LoginState.Connected;
        IsInitFinished = true;
        OnCompleteInit?.Invoke(result, reportedType);
    }

    /// <summary>Waits for the end of the start-up, and tells whether the account is connected.</summary>
    public static async Task<bool> WaitReady()
    {
        await MainLoop.WaitUntil(() => IsInitFinished);
        // A SocialLogin after the start-up can bring this state about. MeetOtherAccount ends it
        // with Connected, whatever the resolution gave.
        if (CurrentState == LoginState.DuplicateLogin)
        {
            Debugger.Verbose("HalcyraHelper :: more wait WaitReady because DuplicateLogin");
            await MainLoop.WaitWhile(() => CurrentState == LoginState.DuplicateLogin);
        }

        bool isConnected = CurrentState == LoginState.Connected;
        string outcome = isConnected ? "success" : "fail";
        Debugger.Verbose($"HalcyraHelper :: {outcome} end WaitReady : CurrentState == {CurrentState}");
        return isConnected;
    }

    /// <summary>Starts another run ten seconds from now.</summary>
    public static void RetryInitAsync()
    {
        // Counts at the request, so the number is already raised during the ten seconds before the
        // run.
        RetryInitCount++;
        RunLater().Forget();

        static async Task RunLater()
        {
            await MainLoop.Delay(RetryDelayMilliseconds);
            await InitAsync();
        }
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void Init() => InitAsync().Forget();

    /// <summary>
    /// Returns null only for a deleted account; other refusals become a CorlaLoginFail ending and
    /// leave the stored credentials alone, so a later run can try them again.
    /// </summary>
    static async Task<Ending?> LogIn(LoginInfo stored, LoginBridge.TYPE type)
    {
        Debugger.Verbose($"try Login by local userId : {stored.userId}");
        // Set before the request, so that analytics has the id even if the login fails.
        SetAnalyticsId(stored.userId);
        LoginResponse? reply = await Backend.Login(new() { userId = stored.userId, password = stored.password });
        if (reply == null)
            return DealWithRequestError("Login fail. Backend.Login response is null", type);

        // Handled apart from the general failure below: QuitAsDeleted marks the local data for
        // wiping at the next launch, shows the alert and quits.
        if (reply.result == ResponseMessages.Deleted)
        {
            await QuitAsDeleted();
            return null;
        }

        if (!reply.IsSuccess())
            return DealWithRequestError($"Login fail. {reply.reason}", type);

        SessionKey = reply.session;
        if (string.IsNullOrEmpty(SessionKey))
        {
            Debugger.Verbose("Login fail. empty SessionKey");
            return (LoginResult.CorlaLoginFail, type);
        }

        // SessionKey must be set by now, as CheckSocialLink sends it with its lookup. Losing the
        // social identity there still ends in Success, since the account itself is logged in.
        if (type != LoginBridge.TYPE.NONE)
            return await CheckSocialLink(type);

        Debugger.Verbose("Login Success !!");
        return (LoginResult.Success, type);
    }

    static async Task<Ending> CreateAccount(LoginBridge.TYPE type)
    {
        Debugger.Verbose("First Login. try CreateId");
        // Read before Info is assigned below, because the question concerns the record found at
        // launch, not the new one.
        bool replacesDamaged = info.IsDamaged;
        CreateIdResponse? reply = await Backend.CreateId();
        if (reply == null)
            return DealWithRequestError("CreateId fail. Backend.CreateId response is null", type);
        if (!reply.IsSuccess())
            return DealWithRequestError($"CreateId fail. {reply.reason}", type);

        // Stored, empty credentials would fail every later login, and no account would ever be made again.
        if (string.IsNullOrEmpty(reply.userId) || string.IsNullOrEmpty(reply.password))
            return DealWithRequestError("CreateId fail. empty userId or password", type);

        // Stored before the session key is checked. If the key is missing, this run fails, but the
        // next one finds the credentials and logs in instead of creating a second account.
        Info = new LoginInfo { userId = reply.userId, password = reply.password };
        if (replacesDamaged)
        {
            // The old account is out of reach now, and nothing else would tell the player why.
            Toast.Show(
                "Login could not be read",
                "The login kept on this device was damaged, so a new account was made. "
                + "The progress on this device is kept.");
        }

        SessionKey = reply.session;
        if (string.IsNullOrEmpty(SessionKey))
            return DealWithRequestError("CreateId fail. empty SessionKey", type);

        Debugger.Verbose($"Success CreateId : {reply.userId}");
        SetAnalyticsId(reply.userId);
        // A social type without usable credentials is left over from an earlier account, and the
        // new account has no link to that identity. SocialLogout clears the type and raises its
        // own event before OnCompleteInit.
        if (type != LoginBridge.TYPE.NONE)
        {
            Debugger.Verbose("you are old login-base user. will logout");
            await SocialLogout();
        }

        return (LoginResult.Success, type);
    }

    /// <summary>
    /// Only logs and builds the failed ending. The state is set by InitAsync, and no retry is
    /// started here.
    /// </summary>
    static Ending DealWithRequestError(string reason, LoginBridge.TYPE type)
    {
        Debugger.Verbose($"Halcyra Init Fail. type : {type} / reason : {reason}");
        Debugger.Assert(
            reason.Length > 0, "HalcyraHelper.InitAsync :: DealWithRequestError reason instance is null or empty");
        return (LoginResult.CorlaLoginFail, type);
    }
}
