/*
 * Keeps one rewarded video ready. Load asks the network once it has started, OnLoadCompleted logs
 * the outcome with its duration, and OnLoaded or OnLoadFailed finishes on the main thread. A load
 * does not change status until its ad arrives, so loads may overlap, and OnLoaded keeps the first
 * ad. Show takes the ad from admob; its ending sets status back to Init and calls Load, which
 * destroys the used ad.
 */
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>The network's rewarded video: from its first load on it is loading, loaded or on screen.</summary>
public sealed partial class AdMobVideoImpl : Video
{
    const float RetrySeconds = 30;

    readonly string networkInConfig;
    readonly string videoKey;
    FullScreenAd? admob;
    AdResponse? lastResponse;

    // Stays at Init while a load is in flight.
    Status status;

    public AdMobVideoImpl(string network, string key)
    {
        PromotionLog.Assert(network is not null, "AdMobVideoImpl network is null");
        networkInConfig = network ?? "";
        videoKey = key;
    }

    string TAG => $"AdMobVideoImpl({videoNumber})";

    public override bool IsLoadedImpl()
    {
        Verbose("IsLoaded()");
        return status == Status.Loaded;
    }

    public override bool IsLoadableImpl()
    {
        Verbose("IsLoadable()");
        return status < Status.Loading;
    }

    /// <summary>
    /// A status of Loaded does not promise that the ad can still be shown, so this asks the ad,
    /// with the same test as Show.
    /// </summary>
    public override bool IsAvailableImpl() => admob is { CanShow: true };

    public override string GetNetworkAdapterName() => AdMobMediationHelper.AdapterNameOf(networkInConfig, lastResponse);

    public override void Initialize()
    {
        Verbose("Initialize()");
        status = Status.Init;
    }

    public override void Load(Action<bool>? onLoaded) => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        Verbose("Load()");
        if (status == Status.None)
            Initialize();
        // A loaded or shown video is kept: the caller hears false at once, and its callback is not
        // stored.
        if (status != Status.Init)
        {
            onLoaded?.Invoke(false);
            return;
        }

        // After a show the finished ad is still held. Clearing it lets OnLoaded accept the next
        // one and makes late events of the old one count for nothing.
        if (admob != null)
            Destroy();
        // Retries and reloads pass null and so answer the callback given last.
        admanagerCallback.OnAdLoad = onLoaded ?? admanagerCallback.OnAdLoad;
        // Captured by this load alone, so overlapping loads each report their own duration.
        DateTime start = Clock.UtcNow;
        FullScreenAd.Load(
            videoKey,
            AdMobMediationHelper.CreateRequest(),
            (ad, error) => OnLoadCompleted(ad, error, Clock.UtcNow - start));
    });

    public override void Destroy()
    {
        Verbose("Destroy()");
        Verbose(admob == null ? "Destroy() : admob instance is null" : "admob object Destroyed");
        admob?.Destroy();
        admob = null;
    }

    void Verbose(string text) => PromotionLog.Verbose($"{TAG}] {text}");

    void OnLoadCompleted(FullScreenAd? ad, string? error, TimeSpan elapsed)
    {
        Verbose($"Video Load Time: {elapsed}");
        if (error == null && ad != null)
        {
            Verbose($"Rewarded ad loaded with response : {ad.Response}");
            Report("Success", "Success");
            TaskManager.ExecuteOnMainThread(() => OnLoaded(ad));
            return;
        }

        Verbose(error == null
            ? "Unexpected error: Rewarded load event fired with null ad and null error."
            : $"Rewarded ad failed to load an ad with error : {error}");
        Report("Fail", error ?? "Unexpected Error");
        Verbose("OnAdFailedToLoad Reason : ");
        TaskManager.ExecuteOnMainThread(OnLoadFailed);

        void Report(string outcome, string message) => AnalyticsHelper.LogEvent(
            "VideoLoadResult", ANALYTICS_TYPE.NIMBRO, "AdMob", $"{zoneId}-{videoNumber}", outcome, elapsed, message);
    }

    void OnLoaded(FullScreenAd ad)
    {
        Verbose("OnAdLoaded");

        // Two loads can be in flight. The later answer must not take the place of an ad that may be on screen.
        if (admob != null)
        {
            // The surplus ad is released, and OnAdLoad is not called for it.
            ad.Destroy();
            return;
        }

        admob = ad;
        lastResponse = ad.Response;
        status = Status.Loaded;
        admanagerCallback.OnAdLoad?.Invoke(true);
        Verbose($"adapterName : {GetNetworkAdapterName()}");
    }

    void OnLoadFailed()
    {
        Verbose("OnAdFailedToLoad");
        admanagerCallback.OnAdLoad?.Invoke(false);
        // If another video is loaded or on screen by then, Load turns the retry away, and the null
        // callback hears nothing.
        TaskManager.DoSecondsAfter(() => Load(null), RetrySeconds);
    }
}
