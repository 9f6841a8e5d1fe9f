/*
 * Keeps the Facebook identity between runs and connects the login to the application's life cycle.
 * The constructor registers the bridge for application events, and a resume during a login starts
 * the wait that can fail it. The record is the sole sign of a remembered identity: Login skips the
 * network while it is readable, and Reset and Logout delete it.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.Accounts;

/// <summary>Signs in with Facebook. Its record holds a token, so it is kept in protected storage.</summary>
[SendInterface(typeof(LoginBridge))]
public sealed partial class FacebookLoginBridge : LoginBridge, IApplicationEventListener
{
    const string LogPrefix = "HalcyraFacebook :: ";

    readonly StoredRecord<LoginInfo> info = new("FB_LB_INFO", isSecret: true);
    /// <summary>
    /// Not stored, so it is NOT_DETERMINED in each run until Login goes to the network.
    /// </summary>
    ATTrackingAuthorizationStatus authorizingStatus;

    public FacebookLoginBridge() => ApplicationEventHelper.AddListener(this);

    public override string BridgeName { get; set; } = "FACEBOOK";

    public override bool IsReady => FB.IsInitialized;

    public override bool IsCurrentPlatformSupported => true;

    public override TYPE Type => TYPE.FACEBOOK;

    public override string? UniqueId
    {
        get
        {
            if (Info == null)
                Debugger.Verbose($"{LogPrefix}FacebookLoginBridge's Info is null !!");
            return Info?.userId;
        }
    }

    public int callbackOrder => 0;

    LoginInfo? Info => info.Value;

    public override void Logout()
    {
        Debugger.Verbose("FacebookLoginBridge :: Logout !!");
        // The record goes first, so the identity is forgotten even if Facebook's own logout
        // throws.
        Reset();
        FB.LogOut();
    }

    public override void Reset()
    {
        // Facebook's own session stays open here, but the next Login asks the network again
        // because the record is gone.
        Debugger.Verbose("FacebookLoginBridge :: Reset");
        if (info.Delete())
            Debugger.Verbose("Remove FacebookLoginBridge Info");
    }

    public void OnApplicationFocus(bool focused)
    {
    }

    public void OnApplicationPause(bool paused)
    {
        // The handler cannot await, so the wait runs on its own and reports through the login's
        // callback.
        if (!paused && isProcessingLogin)
            WaitAndHandleLoginResult().Forget();
    }

    public void OnApplicationQuit()
    {
    }

    static bool IsGraphError(string path, FB.GraphResult result)
    {
        bool isError = !string.IsNullOrEmpty(result.Error);
        if (isError)
            Debugger.Error($"{LogPrefix}FB.API :: {path} error : {result.Error}");
        return isError;
    }

    /// <summary>The stored identity. The token is never refreshed.</summary>
    public sealed class LoginInfo
    {
        public string? token;
        public string? userId;
        public string? picture;
    }
}
