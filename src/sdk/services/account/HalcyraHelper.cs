using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.Accounts;

/// <summary>
/// The account client. It gives the installation an anonymous account, logs in to it at every launch, and holds the
/// session key with which the other service clients speak.
/// </summary>
public static partial class HalcyraHelper
{
    const string LoggedInTypeKey = "LH_LOGGEDIN_TYPE";

    static readonly StoredRecord<LoginInfo> info = new("HALCYRA_LOGIN_INFO", isSecret: true);
    static readonly Dictionary<LoginBridge.TYPE, LoginBridge> loginBridges = [];
    static LoginState currentState = LoginState.TryConnect;

    public static event Action? OnSessionExpired;

    public static LoginState CurrentState
    {
        get => currentState;
        set
        {
            if (value == LoginState.SessionExpired && currentState != LoginState.SessionExpired)
                OnSessionExpired?.Invoke();
            currentState = value;
        }
    }

    /// <summary>The "apiKey" of every backend request. A secret: never store it or log it.</summary>
    public static string? SessionKey { get; set; }

    /// <summary>Whether a request that needs the session may be sent. When not, the reason is logged.</summary>
    public static bool IsReady
    {
        get
        {
            if (CurrentState != LoginState.Connected)
                Debugger.Verbose($"HalcyraHelper :: IsReady is false : because CurrentState : {CurrentState}");
            else if (string.IsNullOrEmpty(SessionKey))
                Debugger.Verbose("HalcyraHelper :: IsReady is false : because SessionKey is nullor empty");
            else
                return true;

            return false;
        }
    }

    /// <summary>This installation's credentials; null until it has an account.</summary>
    public static LoginInfo? Info
    {
        get => info.Value;
        set => info.Value = value;
    }

    public static string? UserId => Info?.userId;

    public static LoginBridge.TYPE LoggedInType
    {
        get => (LoginBridge.TYPE)Prefs.GetInt(LoggedInTypeKey);
        set
        {
            Debugger.Verbose($"------------------- HalcyraHelper :: set LoggedInType : {value}");
            SavedPrefs.Set(LoggedInTypeKey, (int)value);
        }
    }

    public static bool IsSocialLoggedIn => LoggedInType != LoginBridge.TYPE.NONE;

    public static void SetSessionExpire()
    {
        Debugger.Verbose("--------------------------------- call SetSessionExpire !!");
        CurrentState = LoginState.SessionExpired;
    }

    /// <exception cref="ArgumentException">There is a bridge of that type already.</exception>
    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.AfterAssembliesLoaded)]
    public static void AddLoginBridge(LoginBridge? loginBridge)
    {
        Debugger.Assert(loginBridge != null, "HalcyraHelper.AddLoginBridge loginBridge is null");
        if (loginBridge != null)
            loginBridges.Add(loginBridge.Type, loginBridge);
    }

    public static LoginBridge? GetLoginBridge(LoginBridge.TYPE type) =>
        type == LoginBridge.TYPE.NONE ? null : loginBridges.GetValueOrDefault(type);

    /// <summary>The credentials of one account.</summary>
    public sealed class LoginInfo
    {
        public string? userId;
        public string? password;
    }
}
