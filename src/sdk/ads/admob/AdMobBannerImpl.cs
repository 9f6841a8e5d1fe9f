/*
 * Wraps one BannerView and tracks it in status, which together with the view decides the answers
 * of the visibility and load checks. Initialize makes the view, Load requests an ad, and Show and
 * Hide act on it until Destroy drops it; Load before Initialize only asserts and logs. The view's
 * load and close notices go through TaskManager to the main thread, and load results reach the
 * manager through admanagerCallback.OnAdLoad.
 */
using CorlaPlatform;
using Lumivale.StandIns;

namespace Quorvel.Promotion;

/// <summary>The network's banner. A failed load is not retried: the manager's next run starts over.</summary>
public sealed class AdMobBannerImpl : Banner
{
    readonly string networkInConfig;
    readonly bool onBottom;
    readonly string adMobId;
    readonly AdSize bannerSize;
    BannerView? admob;
    Status status;

    public AdMobBannerImpl(string network, bool onBottom, string adMobId, AdSize bannerSize)
    {
        PromotionLog.Assert(network is not null, "AdMobBannerImpl network is null");
        PromotionLog.Assert(adMobId is not null, "AdMobBannerImpl adMobId is null");
        networkInConfig = network ?? "";
        this.onBottom = onBottom;
        this.adMobId = adMobId ?? "";
        this.bannerSize = bannerSize;
    }

    /// <summary>
    /// The order carries meaning: values below Loading may be loaded, and those above it count as
    /// loaded. Hide (5) is above Loading (2), so a hidden banner is still a loaded one.
    /// </summary>
    public enum Status
    {
        None,
        Init,
        Loading,
        Loaded,
        Show,
        Hide,
    }

    string networkAdapterName => AdMobMediationHelper.AdapterNameOf(networkInConfig, admob?.Response);

    public override bool IsVisibleImpl() => admob != null && status == Status.Show;

    public override bool IsLoadableImpl() => admob != null && status < Status.Loading;

    public override bool IsLoadedImpl() => admob != null && status > Status.Loading;

    public override bool IsHiddenImpl() => admob != null && status == Status.Hide;

    public override int GetBannerHeightInPixel()
    {
        int height = AdManager.GetBannerHeightInPixel();
        Verbose($"GetBannerHeightInPixelImpl :{height}");
        return height;
    }

    public override void Initialize()
    {
        admob ??= CreateView();
        status = Status.None;
    }

    public override void Load(Action<bool>? callback) => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        PromotionLog.Assert(admob != null);
        if (admob == null)
        {
            Verbose("Load : Banner Instance is null");
            return;
        }

        // A null callback keeps the earlier one, which Reload relies on when it calls Load(null).
        admanagerCallback.OnAdLoad = callback ?? admanagerCallback.OnAdLoad;
        status = Status.Loading;
        admob.Load(AdMobMediationHelper.CreateRequest());
        Verbose($"Load::this.status : {status}");
    });

    public override void Reload() => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        if (admob == null)
        {
            Verbose("Reload() : admob instance is null");
            return;
        }

        // Destroy must come first: it clears admob, and Initialize makes a view only when there is
        // none.
        Destroy();
        Initialize();
        Load(null);
    });

    public override void Show()
    {
        if (RequireView() is not { } view)
            return;

        Verbose("Banner.Show");
        if (IsLoaded)
        {
            view.Show();
            status = Status.Show;
        }

        Verbose($"Show::this.status : {status}");
    }

    public override void Hide()
    {
        if (RequireView() is not { } view)
            return;

        Verbose("OnHide");
        if (IsVisible)
        {
            view.Hide();
            status = Status.Hide;
        }

        Verbose($"Hide::this.status : {status}");
    }

    public override void Destroy()
    {
        Verbose("Destroy()");
        if (admob == null)
            return;

        // Hide needs the view, so it runs before admob is cleared.
        Hide();
        admob.Destroy();
        admob = null;
        status = Status.Init;
    }

    static void Verbose(string text) => PromotionLog.Verbose($"AdMobBannerImpl] {text}");

    BannerView? RequireView()
    {
        PromotionLog.Assert(admob != null, "admob object must not be null");
        return admob;
    }

    BannerView CreateView()
    {
        BannerSize size = AdSizeUtil.ConvertPromotionAdSizeToGoogleAdSize(bannerSize) ?? BannerSize.Standard;
        var view = new BannerView(adMobId, size, onBottom) { Loaded = () => TaskManager.ExecuteOnMainThread(OnLoaded) };
        // Set after the view is built, because Paid reads view, which its own initializer cannot
        // name. Capturing it ties revenue to the view that earned it, even after Reload has
        // replaced admob.
        view.Events = new AdEvents
        {
            Failed = OnLoadFailed,
            Opened = () => Verbose("OnAdFullScreenContentOpened"),
            Closed = () => TaskManager.ExecuteOnMainThread(OnPageClosed),
            Paid = value => AdRevenueReport.Add("AdMobBannerImpl] OnAdPaid", AdType, value, view.Response),
        };
        return view;
    }

    void OnLoaded()
    {
        // A notice that arrives while the banner is on screen or hidden must not undo that: Show
        // (4) and Hide (5) are not below Loaded (3), so they stay.
        if (status < Status.Loaded)
            status = Status.Loaded;
        Verbose($"OnBannerAdLoaded::this.status : {status}");
        Verbose("Banner.LResult : success");
        Verbose($"adapterName : {networkAdapterName}");
        admanagerCallback.OnAdLoad?.Invoke(true);
    }

    /// <summary>
    /// The status stays Loading, so IsLoadableImpl answers false until Initialize sets it back to
    /// None.
    /// </summary>
    void OnLoadFailed(string error)
    {
        Verbose($"OnBannerAdLoadFailed Reason : {error}");
        TaskManager.ExecuteOnMainThread(() =>
        {
            Verbose("OnBannerAdLoadFailed");
            admanagerCallback.OnAdLoad?.Invoke(false);
        });
    }

    void OnPageClosed()
    {
        Verbose("OnAdFullScreenContentClosed");
        new ImpressionReport("banner", networkAdapterName, AdType).End(isSuccess: true);
    }
}
