using CorlaPlatform.Diagnostics;
using Halcyra;
using Ending = (CorlaPlatform.Accounts.LoginResult Result, CorlaPlatform.Accounts.LoginBridge.TYPE Type);

namespace CorlaPlatform.Accounts;

public static partial class HalcyraHelper
{
    /// <summary>At start-up: another installation may have taken the identity since the last launch.</summary>
    static async Task<Ending> CheckSocialLink(LoginBridge.TYPE type)
    {
        Debugger.Verbose($"already social login ({type}). but need check conflict. try GetSocialId");
        if (GetLoginBridge(type) is not { } bridge)
        {
            Debugger.Verbose($"HalcyraHelper :: InitAsync :: no login bridge for {type}");
            return await FinishInitWithSocialLogout(null);
        }

        var param = new GetSocialIdParam { socialType = SocialTypeOf(bridge), socialId = bridge.UniqueId };
        Debugger.Verbose($"------------ Halcyra :: type : {param.socialType} / social id : {param.socialId}");
        GetSocialIdResponse? linked = await Backend.GetSocialId(SessionKey, param);
        if (linked == null || !linked.IsSuccess())
            return await FinishInitWithSocialLogout(bridge);

        Debugger.Verbose($"------------ Halcyra :: result : {linked.result} / reason {linked.reason}");
        if (linked.userId == UserId)
            return (LoginResult.Success, type);

        Debugger.Verbose("Conflict !! (Duplicate Login)");
        Debugger.Verbose($"local userId : {UserId}");
        Debugger.Verbose($"server userId : {linked.userId}");
        Debugger.Verbose("try Login by server userId");
        Debugger.Verbose($"HalcyraHelper :: InitAsync :: try login by social linked info : {linked.userId}");
        if (!await LogInToServerAccount(linked, "HalcyraHelper :: InitAsync :: login response : "))
            return await FinishInitWithSocialLogout(bridge);

        Debugger.Verbose("get server userId's info. try resolve conflict");
        return await ResolveAgainstServerAccount(LoggedInType)
            ? (LoginResult.SuccessWithResolveDuplicateLogin, type)
            : await FinishInitWithSocialLogout(bridge);
    }

    // The account itself is logged in, so losing the identity does not fail the start-up. Nor does a type that no
    // bridge of this build serves: there is nothing to log out of, and the account goes on without it.
    static async Task<Ending> FinishInitWithSocialLogout(LoginBridge? bridge)
    {
        Debugger.Verbose("HalcyraHelper :: InitAsync :: FinishInitWithSocialLogout");
        Debugger.Assert(bridge != null, "HalcyraHelper.FinishInitWithSocialLogout bridge instance is null");
        if (bridge != null)
        {
            await MainLoop.WaitUntil(() => bridge.IsReady);
            bridge.Logout();
        }

        LoggedInType = LoginBridge.TYPE.NONE;
        return (LoginResult.Success, LoggedInType);
    }
}
