/*
 * Hands the ad manager this helper and the banner, interstitial and video factories before the
 * first scene loads. Initialize starts the network; until OnStarted has finished on the main
 * thread, DoWithInitSafety collects loads in afterInitAction, and then they run in the order they
 * came. The rest serves the units: the request with its consent flag, the reported adapter name,
 * the banner height and the release of ads on quit.
 */
using CorlaPlatform;
using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>Plugs the network into the ad manager, starts it, and holds back loads until it has started.</summary>
public sealed partial class AdMobMediationHelper : IMediationHelper
{
    internal const string NetworkName = "admob";

    const float BaselineDpi = 160;
    const float BannerMarginDp = 3;

    /// <summary>
    /// Changed on the main thread together with afterInitAction. No lock guards the pair, so
    /// DoWithInitSafety belongs on that thread too.
    /// </summary>
    static bool isSDKInitialized;
    static Action? afterInitAction;

    /// <summary>Runs the action now, or in its turn once the network has started.</summary>
    public static void DoWithInitSafety(Action action)
    {
        if (isSDKInitialized)
            action();
        else
            afterInitAction += action;
    }

    /// <summary>Lets go of the ads. It never objects to the quit.</summary>
    public static bool WantsToQuit()
    {
        PromotionLog.Verbose("AdMobMediationHelper] WantsToQuit");
        Destroy("Banner", AdManager.Instance?.BannerInst, banner => banner.Destroy());
        Destroy("interstitial", AdManager.Instance?.InterstitialInst, interstitial => interstitial.Destroy());
        Destroy("video", AdManager.Instance?.VideoInst, video => video.Destroy());
        return true;

        static void Destroy<T>(string kind, T? unit, Action<T> destroy)
        {
            if (unit == null)
                return;

            PromotionLog.Verbose($"AdMobMediationHelper] Destroy {kind}");
            destroy(unit);
        }
    }

    public static int GetBannerAdditionalRequiredHeight()
    {
        // Turns 3 dp into pixels and cuts off the fraction: at 320 dpi, 320 / 160 * 3 gives 6; at
        // 420 dpi, 7.875 gives 7.
        int margin = (int)(DeviceSystem.ReadDisplayMetrics().ydpi / BaselineDpi * BannerMarginDp);
        return ApplicationUtil.IsRuntimeAppleStore ? (int)Screen.SafeArea.Min.Y + margin : margin;
    }

    public void Initialize()
    {
        AdNetwork.Initialize(OnStarted);
        AdNetwork.PausesAppOnBackground = true;
    }

    public void SetAdsMuted(bool muted)
    {
        AdNetwork.ApplicationVolume = muted ? 0 : 1;
        AdNetwork.IsApplicationMuted = muted;
    }

    public int GetBannerHeightInPixel(AdSize adSize)
    {
        // An unsupported size converts to null, for which Native answers its fixed height, so the
        // caller still gets a usable number.
        int height = Native.GetBannerHeightInPixel(AdSizeUtil.ConvertPromotionAdSizeToGoogleAdSize(adSize))
            + GetBannerAdditionalRequiredHeight();
        PromotionLog.Verbose($"NativeInterface.GetBannerHeightInPixel : {adSize} => {height}");
        return height;
    }

    /// <summary>Asks for ads that are not personalised where consent is needed and was not given.</summary>
    internal static AdRequest CreateRequest() =>
        new(new Dictionary<string, string> { ["npa"] = Platform.IsEU() && !Platform.IsTargetingAdsAgreed ? "1" : "0" });

    /// <summary>The name under which a unit's ads are reported.</summary>
    internal static string AdapterNameOf(string networkInConfig, AdResponse? response)
    {
        // The configured name wins only when it is another network and a response exists. With
        // "admob" the response's adapter class is used, and without a response the answer is
        // "unknown" whatever was configured.
        string? name = response == null || networkInConfig == NetworkName
            ? response?.AdapterClassName
            : networkInConfig;
        return string.IsNullOrEmpty(name) ? "unknown" : name;
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void Register()
    {
        AdManager.SetMediationHelper(new AdMobMediationHelper(), MediationInitTiming.BeforeUnits);
        Banner.CreateInstance += (network, onBottom, key, size) => new AdMobBannerImpl(network, onBottom, key, size);
        Interstitial.CreateInstance += (_, key, _) => new AdMobInterstitialImpl(key);
        Video.CreateInstance += (network, key, _) => new AdMobVideoImpl(network, key);
    }

    static void OnStarted(IReadOnlyDictionary<string, AdNetwork.AdapterState> adapters)
    {
        PromotionLog.Verbose($"finished initialize admob : {string.Join(", ", adapters)}");
        // An adapter that is not ready is only logged; the waiting loads run regardless.
        foreach ((string name, AdNetwork.AdapterState state) in adapters)
        {
            bool isReady = state == AdNetwork.AdapterState.Ready;
            PromotionLog.Verbose($"Adapter: {name} {(isReady ? "is initialized." : "not ready.")}");
        }

        TaskManager.ExecuteOnMainThread(() =>
        {
            Application.Quitting += () => WantsToQuit();
            isSDKInitialized = true;
            Action? waiting = afterInitAction;
            // Cleared before the call, and the flag is already set, so a load asked for by a
            // waiting action runs at once instead of joining the list.
            afterInitAction = null;
            waiting?.Invoke();
        });
    }
}
