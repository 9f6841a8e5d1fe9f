/*
 * Ties a social identity to the account that is already logged in. SocialLogin has LogInThrough
 * sign in at the bridge and ask the service whose identity it is. An unknown identity is linked by
 * LinkNewIdentity, one of this account is accepted as it is, and one of another account goes
 * through MeetOtherAccount to the duplicate login resolution. The small helpers at the end also
 * serve the start-up, unlinking and deletion flows.
 */
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Services;
using Halcyra;

namespace CorlaPlatform.Accounts;

public static partial class HalcyraHelper
{
    public static event Action<LoginResult, LoginBridge.TYPE>? OnCompleteSocialLogin;

    public static bool IsReadyToSocialLogin => IsReady && !IsSocialLoggedIn;

    /// <summary>
    /// False for NONE, for a type without a bridge, and for a bridge that throws when asked, so
    /// callers need no check of their own.
    /// </summary>
    public static bool IsCurrentPlatformSupported(LoginBridge.TYPE type)
    {
        try
        {
            return GetLoginBridge(type)?.IsCurrentPlatformSupported ?? false;
        }
        catch (Exception e)
        {
            Debugger.Verbose($"LoginHelper::{e.Message}");
            return false;
        }
    }

    /// <summary>Signs in with a social network, and links that identity to the account.</summary>
    public static async Task<LoginResult> SocialLogin(LoginBridge.TYPE type)
    {
        LoginResult result = GetLoginBridge(type) is { } bridge
            ? await LogInThrough(bridge)
            : LoginResult.NotSupportedSocial;
        // Stored before the event is raised, so that listeners already find IsSocialLoggedIn true.
        // After a failure the earlier type stays.
        if (result is LoginResult.Success or LoginResult.SuccessWithResolveDuplicateLogin)
            LoggedInType = type;

        OnCompleteSocialLogin?.Invoke(result, type);
        return result;
    }

    static async Task<LoginResult> LogInThrough(LoginBridge bridge)
    {
        // Checked before the bridge is started: the lookup that follows the sign-in needs the key,
        // so the player would sign in for nothing.
        if (string.IsNullOrEmpty(SessionKey))
            return Fail("HalcyraHelper :: SocialLogin : SessionKey is null");
        if (!await AnswerOf<bool>(bridge.Login))
            return Fail("HalcyraHelper :: SocialLogin : fail bridge login", LoginResult.NativeLoginFail);

        const string Prefix = "HalcyraBase :: SocialLogin :: ";
        var param = new GetSocialIdParam { socialType = SocialTypeOf(bridge), socialId = bridge.UniqueId };
        Debugger.Verbose($"{Prefix}getSocialParam : {param.socialType} / {param.socialId}");
        GetSocialIdResponse? linked = await Backend.GetSocialId(SessionKey, param);
        Debugger.Verbose($"{Prefix}socialId : {bridge.UniqueId}");
        if (linked == null)
            return LoginResult.CorlaLoginFail;

        Debugger.Verbose($"{Prefix}getSocialIdResponse result : {linked.result} / reason : {linked.reason}");
        Debugger.Verbose($"{Prefix}getSocialIdResponse userId : {linked.userId}");
        // The order of the arms matters. NotFound comes before the field checks, since an unlinked
        // identity need not have an id or password. The empty id is ruled out before the
        // comparison, or a null id would equal a null UserId and count as Success. With local id
        // "A", a reply of "A" gives Success, and "B" leads to MeetOtherAccount.
        return linked.result switch
        {
            ResponseMessages.Failure => LoginResult.CorlaLoginFail,
            ResponseMessages.NotFound => await LinkNewIdentity(bridge),
            _ when string.IsNullOrEmpty(linked.userId) => Fail("linkedUserId is null"),
            _ when string.IsNullOrEmpty(linked.password) => Fail("linkedPassword is null"),
            _ when linked.userId == UserId => LoginResult.Success,
            _ => await MeetOtherAccount(bridge.Type, linked),
        };
    }

    static async Task<LoginResult> LinkNewIdentity(LoginBridge bridge)
    {
        const string Prefix = "HalcyraHelper :: SocialLogin : ";
        Debugger.Verbose($"{Prefix}result is not found");
        // The empty previousId says that no other account is giving the identity up; CarryOut
        // sends the server account's id instead.
        LinkSocialIdParam param = LinkParamOf(bridge, previousId: "");
        Debugger.Verbose($"{Prefix}LinkSocialId param : socialType : {param.socialType}"
            + $" / socialId : {param.socialId} / previousId : {param.previousId}");
        return IsGranted(await Backend.LinkSocialId(SessionKey, param), $"{Prefix}LinkSocialId Response : ")
            ? LoginResult.Success
            : LoginResult.CorlaLoginFail;
    }

    static async Task<LoginResult> MeetOtherAccount(LoginBridge.TYPE type, GetSocialIdResponse linked)
    {
        Debugger.Verbose($"HalcyraHelper :: social linked userId : {linked.userId} / local saved userId : {UserId}");
        Debugger.Verbose($"HalcyraHelper :: login with social linked id and pw. id : {linked.userId}");
        // Stands outside the try because the state is still unchanged here, so a refused login has
        // nothing to restore. It must come before the resolution, which reads the ServerInfo and
        // key it sets.
        if (!await LogInToServerAccount(linked, "HalcyraHelper :: SocialLogin : Login Response : "))
            return LoginResult.CorlaLoginFail;

        try
        {
            return await ResolveAgainstServerAccount(type)
                ? LoginResult.SuccessWithResolveDuplicateLogin
                : LoginResult.CorlaLoginFail;
        }
        finally
        {
            // Also after an exception: every service client stays idle while the state is DuplicateLogin.
            CurrentState = LoginState.Connected;
        }
    }

    /// <summary>
    /// Logs and returns in one expression, so that a switch arm can use it.
    /// </summary>
    static LoginResult Fail(string logLine, LoginResult result = LoginResult.CorlaLoginFail)
    {
        Debugger.Verbose(logLine);
        return result;
    }

    /// <summary>Logs the reply, when one came, and tells whether it is a success.</summary>
    static bool IsGranted(ServiceResponse? reply, string logPrefix)
    {
        if (reply != null)
            Debugger.Verbose($"{logPrefix}{reply.result} / {reply.reason}");
        return reply != null && reply.IsSuccess();
    }

    /// <summary>Starts a bridge's operation. The wait ends on the main loop, never inside the bridge's call.</summary>
    static async Task<T> AnswerOf<T>(Action<Action<T>> operation)
    {
        // The first answer counts; TrySetResult ignores a later one. There is no time limit, so
        // the bridge must call back for the wait to end. An exception thrown while the operation
        // is being started reaches the caller.
        var answer = new TaskCompletionSource<T>();
        operation(value => answer.TrySetResult(value));
        await MainLoop.WaitUntil(() => answer.Task.IsCompleted);
        return await answer.Task;
    }

    /// <summary>
    /// Invariant casing keeps the value sent to the service the same under every culture; Turkish
    /// rules, for one, would turn "i" into a dotted capital.
    /// </summary>
    static string SocialTypeOf(LoginBridge bridge) => bridge.Type.ToString().ToUpperInvariant();

    static LinkSocialIdParam LinkParamOf(LoginBridge bridge, string? previousId) =>
        new() { socialType = SocialTypeOf(bridge), socialId = bridge.UniqueId, previousId = previousId };
}
