namespace CorlaPlatform.Accounts;

/// <summary>How the login at start-up, or a social login, ended.</summary>
public enum LoginResult
{
    Success = 0,
    SuccessWithResolveDuplicateLogin = 1,
    NotSupportedSocial = 2,

    /// <summary>The social network's own sign-in failed or was cancelled.</summary>
    NativeLoginFail = 3,

    /// <summary>A request to the account service failed or was refused.</summary>
    CorlaLoginFail = 4,
}
