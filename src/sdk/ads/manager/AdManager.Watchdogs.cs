/*
 * Guards against a full-screen ad that stays open too long, by two optional helpers that each show
 * arms as it begins. The checker raises an alert after a limit kept per ad kind and logs the
 * answer; the killer closes the show itself after a wait. Both read their settings when armed, so
 * a change affects the next show.
 */
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Promotion;

public sealed partial class AdManager
{
    const int DefaultKillerWaitSeconds = 60;

    bool useAdsChecker;
    bool useAdsKiller;
    int adsKillerWaitSeconds = DefaultKillerWaitSeconds;
    long adsCheckerInterstitialLimit = 30_000;
    long adsCheckerVideoLimit = 60_000;

    /// <summary>The checker raises an alert over an ad that stays too long, and reports the answer.</summary>
    public void SetUseAdsChecker(bool use, string? description = null)
    {
        useAdsChecker = use;
        if (description != null)
            AdsCheckerAndroid.SetDescription(description);
    }

    /// <summary>Has the next show closed after the wait, should it still be open.</summary>
    public void ReserveKillAds(int waitSeconds = DefaultKillerWaitSeconds)
    {
        useAdsKiller = true;
        adsKillerWaitSeconds = waitSeconds;
    }

    public void SetAdsCheckerInterstitialLimit(long ms) =>
        SetCheckerLimit(ref adsCheckerInterstitialLimit, ms, nameof(SetAdsCheckerInterstitialLimit));

    public void SetAdsCheckerVideoLimit(long ms) =>
        SetCheckerLimit(ref adsCheckerVideoLimit, ms, nameof(SetAdsCheckerVideoLimit));

    static void SetCheckerLimit(ref long limit, long ms, string setter)
    {
        // Zero or a negative value leaves the earlier limit in force.
        if (ms > 0)
            limit = ms;
        else
            Debugger.Error($"[promotion-base] AdManager :: {setter} : wrong parameter. ms is must greater than 0");
    }

    void ArmAdsChecker(long limitMs, AdType type, string zone, Func<string> adapterName)
    {
        if (!useAdsChecker)
            return;

        AdsChecker.Ready();
        AdsChecker.SetDurationLimit(limitMs);
        AdsChecker.SetAlertCallback(
            isOk => AnalyticsHelper.LogEvent("AdsChecker", $"{isOk}", $"{type}", zone, adapterName()));
    }

    void ArmAdsKiller(Action closeShow)
    {
        if (!useAdsKiller)
            return;

        AdsKiller.ReserveKillAds(adsKillerWaitSeconds, () =>
        {
            // One reservation lasts until it fires; later shows then need a new ReserveKillAds.
            // closeShow does nothing for a show that has already ended, as TryEndShow refuses it.
            useAdsKiller = false;
            closeShow();
        });
    }
}
