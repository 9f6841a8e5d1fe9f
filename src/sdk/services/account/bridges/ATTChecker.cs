using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Accounts;

/// <summary>The player's answer to the system's question about tracking.</summary>
public enum ATTrackingAuthorizationStatus
{
    NOT_DETERMINED = 0,
    RESTRICTED = 1,
    DENIED = 2,
    AUTHORIZED = 3,
}

/// <summary>Tracking permission, on a platform that does not ask for it.</summary>
public static class ATTChecker
{
    public static ATTrackingAuthorizationStatus GetAuthorizationStatus() => ATTrackingAuthorizationStatus.AUTHORIZED;

    public static string? GetIdentifierForAdvertising()
    {
        Debugger.Verbose($"HalcyraFacebook :: Platform '{Application.Platform}' not supported");
        return null;
    }
}
