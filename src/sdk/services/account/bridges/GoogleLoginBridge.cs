/*
 * Signs in with Google and remembers the address and id that come back. Login answers at once from
 * a stored record; otherwise it parks the caller's callback in a field and starts the sign-in,
 * whose answer arrives in OnSignIn. There the record is written before the caller is told, so
 * UniqueId is already valid inside the callback.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.Accounts;

/// <summary>Signs in with Google. Its record holds no credential, so it is kept with the plain settings.</summary>
[SendInterface(typeof(LoginBridge))]
public sealed class GoogleLoginBridge : LoginBridge
{
    readonly GoogleSignIn signIn = new();
    readonly StoredRecord<LoginInfo> info = new("GO_LB_INFO", isSecret: false);
    Action<bool>? loginCallback;

    public override string BridgeName { get; set; } = "GOOGLE";

    public override bool IsReady => true;

    public override bool IsCurrentPlatformSupported => true;

    public override TYPE Type => TYPE.GOOGLE;

    public override string? UniqueId
    {
        get
        {
            if (Info == null)
                Debugger.Verbose("GoogleLoginBridge's Info is null !!");
            return Info?.id;
        }
    }

    LoginInfo? Info => info.Value;

    public override void Login(Action<bool>? callback)
    {
        Debugger.Assert(callback != null, "callback is null");
        if (Info != null)
        {
            callback?.Invoke(true);
            return;
        }

        // An earlier caller may be waiting without a limit.
        Complete(false);
        // Set after the earlier caller was failed, because Complete clears this field and would
        // otherwise answer the new caller with false.
        loginCallback = callback;
        signIn.SignIn(OnSignIn, caching: true);
    }

    public override void Logout()
    {
        Debugger.Verbose("GoogleLoginBridge :: Logout !!");
        // Deleting the record first forgets the identity even if the sign-out throws.
        Reset();
        signIn.SignOut(revokeAccessToken: true);
    }

    public override void Reset()
    {
        Debugger.Verbose("GoogleLoginBridge :: Reset");
        if (info.Delete())
            Debugger.Verbose("Remove GoogleLoginBridge Info");
    }

    void OnSignIn(bool success, string? error, GoogleSignIn.UserInfo? user)
    {
        // A success without a user counts as a failure, since there would be no id to store.
        if (!success || user == null)
        {
            Complete(false);
            return;
        }

        Debugger.Verbose($"GoogleLoginBridge :: {user}");
        // The "sub" value becomes the id that UniqueId returns.
        info.Value = new LoginInfo { email = user.email, id = user.sub };
        Complete(true);
    }

    void Complete(bool result)
    {
        Action<bool>? callback = loginCallback;
        // Cleared before the call, so a callback that starts another login keeps its new callback.
        // A second answer to the same sign-in finds null and calls nobody.
        loginCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>The stored identity. Only the address and the id are ever filled.</summary>
    public sealed class LoginInfo
    {
        public string? email;
        public string? id;
        public string? idToken;
        public string? serverAuthCode;
        public string? displayName;
    }
}
