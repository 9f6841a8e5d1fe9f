namespace CorlaPlatform.Accounts;

/// <summary>Where the account client stands with the account service.</summary>
public enum LoginState
{
    Connected = 0,

    /// <summary>The social identity belongs to another account, and one of the two is being chosen.</summary>
    DuplicateLogin = 1,

    /// <summary>The login at start-up failed.</summary>
    Disconnected = 2,
    TryConnect = 3,

    /// <summary>A service refused the session key. It is not renewed before the next launch.</summary>
    SessionExpired = 4,
}
