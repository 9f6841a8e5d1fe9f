/*
 * Passes the account's id to analytics and the help desk whenever a start-up or a social login
 * reports its result. The start-up hook subscribes one handler to both events, and that handler
 * picks the key by the result. SetAnalyticsId is separate: LogIn and CreateAccount call it
 * directly during the start-up.
 */
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Accounts;

public static partial class HalcyraHelper
{
    public const string HALCYRA_USER_ID_KEY = "halcyra_user_id";
    public const string HALCYRA_FAIL_USER_ID_KEY = "halcyra_fail_user_id";

    /// <summary>Tells analytics and the help desk who this is, so that support can find the account.</summary>
    public static void SetUserPropertyWhenCompleteInit(LoginResult result, LoginBridge.TYPE type)
    {
        const string Complaint = "HalcyraHelper :: could not set userId to user property. because ";
        string? userId = UserId;
        // A failed social login comes here too, although the account may be connected. Its id then
        // goes to the help desk alone, under the fail key.
        if (result is not (LoginResult.Success or LoginResult.SuccessWithResolveDuplicateLogin))
        {
            Debugger.Verbose($"{Complaint}login result : {result} / bridge : {type}");
            // No id exists when, for example, the very first CreateId failed.
            if (userId == null)
                return;

            Debugger.Verbose("$HalcyraHelper :: but have a UserId");
            Help.SetCustomMetaData(HALCYRA_FAIL_USER_ID_KEY, userId);
        }
        else if (userId == null)
        {
            Debugger.Verbose($"{Complaint}userId is null");
            Debugger.Assert(false, "HalcyraHelper : userId is null");
        }
        else
        {
            FirebaseInitializer.SetUserPropertyWithInitSafety(HALCYRA_USER_ID_KEY, userId);
            Help.SetCustomMetaData(HALCYRA_USER_ID_KEY, userId);
        }
    }

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void AfterAssembliesLoaded()
    {
        // Must be subscribed before InitAsync raises its event, or the result of the launch would
        // be missed.
        OnCompleteInit += SetUserPropertyWhenCompleteInit;
        OnCompleteSocialLogin += SetUserPropertyWhenCompleteInit;
    }

    static void SetAnalyticsId(string? userId) => AnalyticsHelper.SetUserProperty("HalcyraId", userId);
}
