using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Halcyra;
using Quorvel;

namespace CorlaPlatform.Accounts;

public static partial class HalcyraHelper
{
    const string AccountDeletedKey = "ACCOUNT_DELETED_BY_HALCYRA";

    static readonly ErrorReason NotLoggedIn = new(false, "Not Logined");

    /// <summary>Deletes the account at the service. Nothing local changes: the caller sees to the wipe.</summary>
    public static async Task<ErrorReason> DeleteUser()
    {
        Debugger.Verbose($"HalcyraHelper.DeleteUser type:{LoggedInType}");
        ErrorReason result = IsReady ? await DeleteUserInternal(GetLoginBridge(LoggedInType)) : NotLoggedIn;
        if (!result.isOk)
            AnalyticsHelper.LogAccountDeleteFailed(result.reason);
        return result;
    }

    /// <param name="loginBridge">The bridge through which the player must first sign in again, if any.</param>
    public static async Task<ErrorReason> DeleteUserInternal(LoginBridge? loginBridge)
    {
        Debugger.Verbose("HalcyraHelper.DeleteUserInternal");
        if (!IsReady)
            return NotLoggedIn;

        try
        {
            Debugger.Verbose("HalcyraHelper.DeleteUserInternal. Relogin");
            if (loginBridge != null && !await SignInAgain(loginBridge))
                return new ErrorReason(false, "Login Failed");

            DeleteIdResponse? reply = await Backend.DeleteId(SessionKey);
            if (reply == null)
                return new ErrorReason(false, "DeleteId response is null");
            if (!reply.IsSuccess())
                return new ErrorReason(false, reply.reason ?? "");

            Debugger.Verbose($"HalcyraHelper.DeleteUserAsync. userid: {UserId}");
            Debugger.Verbose($"HalcyraHelper.DeleteUserAsync success. userid: {UserId}");
            return ErrorReason.Ok;
        }
        catch (Exception e)
        {
            return new ErrorReason(false, e is AggregateException several ? Report(several) : e.Message);
        }
    }

    /// <summary>Completes when the alert is closed, in whatever way.</summary>
    public static Task ShowAccountDeletedAlert()
    {
        var closed = new TaskCompletionSource();
        Platform.SystemAlert(
            "Account Deleted",
            "Your account has been deleted.\n"
            + "This game will be automatically closed after tapping the 'Quit Game' button.\n\n"
            + "When you open the app again, it will be started from to the tutorial.",
            "Quit Game",
            callback: _ => closed.TrySetResult());
        return closed.Task;
    }

    // The earliest stage, so that nothing has read the old player's settings yet.
    [StartupHook(StartupStage.SubsystemRegistration)]
    static void CheckAccountDeletion()
    {
        if (Prefs.GetInt(AccountDeletedKey) == 0)
            return;

        Prefs.DeleteAll();
        Prefs.Save();
    }

    // The wipe waits for the next launch: the running game would write its state back as it quits.
    static async Task QuitAsDeleted()
    {
        SavedPrefs.Set(AccountDeletedKey, 1);
        await ShowAccountDeletedAlert();
        Application.Quit();
    }

    static Task<bool> SignInAgain(LoginBridge bridge)
    {
        // Without its stored identity the bridge has to ask the network.
        if (LoggedInType == LoginBridge.TYPE.APPLE)
            bridge.Reset();

        Task<bool> signIn = AnswerOf<bool>(bridge.Login);
        Debugger.Verbose("HalcyraHelper.DeleteUser. Relogin Done");
        return signIn;
    }

    static string Report(AggregateException failures)
    {
        const string Prefix = "HalcyraHelper.DeleteUser failed exception ";
        string text = failures.Message;
        foreach (Exception inner in failures.InnerExceptions)
        {
            text += $"{inner.GetType().Name}. {inner.Message}\n";
            Debugger.Error($"{Prefix}{inner.Message}, {inner.StackTrace}.");
        }

        Debugger.Error($"{Prefix}{text}.");
        return text;
    }
}
