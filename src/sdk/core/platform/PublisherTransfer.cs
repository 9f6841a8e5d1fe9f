using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>Resets the consents when the game changes publisher, so that the new one asks for its own.</summary>
public static class PublisherTransfer
{
    const string BeforePublisherKey = "publishertransfer_before_publisher_key";

    public enum PublisherTransferState
    {
        NotInitialized = 0,
        NotInitializedBrelmo = 1,
        PublisherMatched = 2,
        PublisherNotMatched = 3,
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    public static void Init()
    {
        PublisherTransferState state = GetTransferState(out string? current);
        if (string.IsNullOrEmpty(current))
            return;

        Debugger.Verbose($"PublisherTransfer. state:{state}");
        if (state == PublisherTransferState.PublisherMatched)
            return;

        // The publisher is recorded last, so that a run cut short in between resets the consents again.
        if (state != PublisherTransferState.NotInitialized)
            DeleteConsent();
        SavedPrefs.Set(BeforePublisherKey, current);
    }

    internal static PublisherTransferState GetTransferState(out string? current)
    {
        current = PlatformContext.ConfigurationTable.pubid;
        string before = Prefs.GetString(BeforePublisherKey, "");
        if (string.IsNullOrWhiteSpace(before))
        {
            return "brelmo".Equals(current, StringComparison.OrdinalIgnoreCase)
                ? PublisherTransferState.NotInitializedBrelmo
                : PublisherTransferState.NotInitialized;
        }

        return before == current ? PublisherTransferState.PublisherMatched : PublisherTransferState.PublisherNotMatched;
    }

    /// <summary>Refuses both consents, which also drops the keys of earlier versions.</summary>
    internal static void DeleteConsent()
    {
        Debugger.Info("PublisherTransfer.DeleteConsent");
        Platform.SetConsentAgree(Platform.CONSENT.TOS_Agreed, false);
        Platform.SetConsentAgree(Platform.CONSENT.Targeting_Ads_Agreed, false);
    }
}
