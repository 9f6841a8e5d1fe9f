/*
 * Loads one interstitial at a time and tracks it in status: Load moves it from Init to Loading,
 * OnLoaded to Loaded, and Destroy back to Init. Load waits for the network's start, and its answer
 * is moved to the main thread before admob or status change. A failed load is tried again after
 * RetrySeconds. Show uses the ad in admob, and the end of that show calls Load again.
 */
using CorlaPlatform;
using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>The network's interstitial: from its first load on it is loading, loaded or on screen.</summary>
public sealed partial class AdMobInterstitialImpl : Interstitial
{
    const float RetrySeconds = 30;

    readonly string interstitialKey;
    FullScreenAd? admob;
    AdResponse? lastResponse;
    Status status;

    public AdMobInterstitialImpl(string key)
    {
        PromotionLog.Assert(key is not null, "AdMobInterstitialImpl key is null");
        interstitialKey = key ?? "";
    }

    public override bool IsLoadedImpl(string zone) => status == Status.Loaded;

    /// <summary>
    /// Rests on the declared order of Status: only values before Loading allow a load.
    /// </summary>
    public override bool IsLoadableImpl() => status < Status.Loading;

    public override void Initialize() => Verbose("OnInit()");

    public override string GetNetworkAdapterName() =>
        AdMobMediationHelper.AdapterNameOf(AdMobMediationHelper.NetworkName, lastResponse);

    public override void Load(Action<bool>? onLoaded) => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        // Destroy also puts status back to Init, without which the check below would refuse to
        // replace a loaded or shown ad.
        if (admob != null)
            Destroy();
        if (!IsLoadable)
        {
            Log.Warning($"AdMobInterstitialImpl] Load(). Not loadable status : {status}");
            return;
        }

        // A null callback keeps the earlier one, so reloads and retries still answer whoever last
        // asked.
        admanagerCallback.OnAdLoad = onLoaded ?? admanagerCallback.OnAdLoad;
        status = Status.Loading;
        FullScreenAd.Load(interstitialKey, AdMobMediationHelper.CreateRequest(), OnLoadCompleted);
    });

    public override void Destroy()
    {
        Verbose("Destroy()");
        status = Status.Init;
        if (admob == null)
            return;

        admob.Destroy();
        admob = null;
        Verbose("admob object Destroyed");
    }

    static void Verbose(string text) => PromotionLog.Verbose($"AdMobInterstitialImpl] {text}");

    void OnLoadCompleted(FullScreenAd? ad, string? error)
    {
        if (error == null && ad != null)
        {
            PromotionLog.Verbose($"Interstitial ad loaded with response : {ad.Response}");
            TaskManager.ExecuteOnMainThread(() => OnLoaded(ad));
            return;
        }

        PromotionLog.Verbose(error == null
            ? "Unexpected error: Interstitial load event fired with null ad and null error."
            : $"Interstitial ad failed to load an ad with error : {error}");
        Verbose("OnAdFailedToLoad Interstitial.LResult : ");
        TaskManager.ExecuteOnMainThread(OnLoadFailed);
    }

    void OnLoaded(FullScreenAd ad)
    {
        Verbose("OnAdLoaded");
        admob = ad;
        // Outlives Destroy, so the adapter name stays known while no ad is held.
        lastResponse = ad.Response;
        status = Status.Loaded;
        admanagerCallback.OnAdLoad?.Invoke(true);
        Verbose("Interstitial.LResult : success");
        Verbose($"adapterName : {GetNetworkAdapterName()}");
    }

    void OnLoadFailed()
    {
        Verbose("OnAdFailedToLoad");
        // Returns status to Init before the callback runs, so the caller or Retry can load again.
        Destroy();
        admanagerCallback.OnAdLoad?.Invoke(false);
        TaskManager.DoSecondsAfter(Retry, RetrySeconds);
    }

    // A new run may have loaded an ad meanwhile, and it may be about to show.
    void Retry()
    {
        if (IsLoadable)
            Load(null);
    }
}
