/*
 * Ends the installation's tie to a social identity, and fetches that identity's friends.
 * SocialLogout works without a session and raises its event even if no bridge was found.
 * DisconnectSocialLogin needs a ready session, asks the service first, and raises no event. Both
 * finish by storing NONE in LoggedInType, from which IsSocialLoggedIn is derived.
 */
using CorlaPlatform.Diagnostics;
using Halcyra;

namespace CorlaPlatform.Accounts;

public static partial class HalcyraHelper
{
    public static event Action? OnCompleteSocialLogout;

    /// <summary>Logs the identity out on this installation. At the service it stays linked.</summary>
    public static async Task SocialLogout()
    {
        Debugger.Verbose("HalcyraHelper :: SocialLogout");
        LoginBridge? bridge = GetLoginBridge(LoggedInType);
        if (bridge != null)
        {
            // The wait has no time limit: the type is cleared and the event raised only after the
            // bridge has become ready.
            await MainLoop.WaitUntil(() => bridge.IsReady);
            bridge.Logout();
        }

        // Outside the condition, so that a stored type for which no bridge is registered is
        // cleared as well.
        LoggedInType = LoginBridge.TYPE.NONE;
        if (bridge != null)
            Debugger.Verbose("HalcyraHelper :: success SocialLogout .. ?");
        OnCompleteSocialLogout?.Invoke();
    }

    /// <summary>Unlinks the identity at the service, and then logs it out here.</summary>
    public static async Task<bool> DisconnectSocialLogin()
    {
        Debugger.Verbose("HalcyraHelper :: DisconnectSocialLogin");
        if (!IsReady)
        {
            Debugger.Verbose("HalcyraHelper :: fail DisconnectSocialLogin : IsReady is false");
            return false;
        }

        // Null covers two cases: no social login, and a stored type without a registered bridge.
        if (GetLoginBridge(LoggedInType) is not { } bridge)
        {
            Debugger.Verbose("HalcyraHelper :: fail DisconnectSocialLogin : no social login");
            return false;
        }

        const string Failure = "HalcyraHelper::DisconnectSocialLogin fail. reason : ";
        var param = new UnlinkSocialIdParam { socialType = SocialTypeOf(bridge), socialId = bridge.UniqueId };
        Debugger.Assert(SessionKey != null, "HalcyraHelper.DisconnectSocialLogin SessionKey instance is null");
        UnlinkSocialIdResponse? reply = await Backend.UnlinkSocialId(SessionKey, param);
        if (reply == null)
        {
            Debugger.Verbose($"{Failure}UnlinkSocialId response is null");
            return false;
        }

        if (!reply.IsSuccess())
        {
            Debugger.Verbose(Failure + reply.reason);
            Debugger.Verbose(
                $"HalcyraHelper :: UnlinkSocial response : result : {reply.result} / reason : {reply.reason}");
            return false;
        }

        Debugger.Verbose($"HalcyraHelper::Logout {LoggedInType}");
        // Reached only after the service has agreed. On the failures above, the bridge stays
        // logged in and LoggedInType keeps its value, in step with the link that still exists.
        bridge.Logout();
        LoggedInType = LoginBridge.TYPE.NONE;
        return true;
    }

    /// <summary>The identity's friends; empty without a social login, or when they cannot be had.</summary>
    public static async Task<List<string>> GetFriends()
    {
        try
        {
            // The indexer throws if the stored type has no bridge; the catch turns that into an
            // empty list, as it does an exception from the bridge.
            return IsSocialLoggedIn ? await AnswerOf<List<string>>(loginBridges[LoggedInType].GetFriends) : [];
        }
        catch (Exception e)
        {
            Debugger.Verbose($"LoginHelper::{e.Message}");
            return [];
        }
    }
}
