using System.Linq;

namespace Lumivale.Playtest;

/// <summary>The errors that the application is meant to log, each only once the monkey has given it cause.</summary>
static class ExpectedErrors
{
    const string Always = "";

    static readonly (string Cause, string Text)[] Known =
    [
        // A looped effect is stopped that never began, because effects are switched off.
        (Always, "해당 사운드가 재생 중이 아님"),
        (Always, "on click helpshift"),

        // The alert "Network Offline" is a title without a message.
        (Monkey.NetworkFailure, "ShowAlert_message_instance_is_null_or_empty"),
        (Monkey.NetworkFailure, "CorlaRemoteConfig.Error::"),
        (Monkey.NetworkFailure, "Failed to retrieve ECPMCap"),
        (Monkey.NetworkFailure, "GetTokenAsync failed"),
        (Monkey.NetworkFailure, "::fail_deserialize"),
        (Monkey.NetworkFailure, "QuorvelRequest.decrypt Fail"),
        (Monkey.NetworkFailure, "GetUserCountry :: unreadable reply"),
        (Monkey.NetworkFailure, "storeController_instance_is_null"),
        (Monkey.AdFailure, "admob_is_not_loaded"),
        (Monkey.AdFailure, "cachedCallback_hasn't_been_called"),
        (Monkey.StoreDown, "storeController_instance_is_null"),
    ];

    public static bool IsUnexpected(LogLine line, Trail trail) => line.Type switch
    {
        LogType.Exception => true,
        LogType.Error or LogType.Assert => !Known.Any(known =>
            line.Message.Contains(known.Text) && (known.Cause == Always || trail.HasPlayed(known.Cause))),
        _ => false,
    };
}
