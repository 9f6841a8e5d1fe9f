/*
 * Starts the ad system and switches its kinds on and off. SetMediationHelper has to come before
 * Initialize, which publishes Instance, reads the configuration, creates the units and starts
 * loading videos, with the mediation helper initialised before the units or one frame later. Run
 * then picks the kinds by bit mask, starts the banner and loads the interstitial; Stop removes the
 * banner and clears Running. The static Instance, Config and mediation helper are shared by the
 * whole class.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using Quorvel;
using Quorvel.Promotion;

/// <summary>The one entry for videos, interstitials and banners. It knows no ad network: an adapter plugs in.</summary>
[SendInterface(typeof(IModuleContext), 0)]
public sealed partial class AdManager : IModuleContext, IOnGUIListener
{
    public const string Version = "4.0";

    const int BannerMode = 0x001;
    const int InterstitialMode = 0x010;
    const int VideoMode = 0x100;
    /// <summary>
    /// The bits are hexadecimal digits: 0x111 is 273, and 0x101, or 257, asks for banner and video.
    /// </summary>
    const int FullMode = BannerMode | InterstitialMode | VideoMode;

    static IMediationHelper? mediationHelper;
    static MediationInitTiming mediationInitTiming;

    int mode = FullMode;
    bool useVideo;
    bool useInterstitial;
    bool useBanner;

    /// <summary>
    /// The handler is static and works through Instance, not through the object built here.
    /// </summary>
    public AdManager() => Platform.OnEnterFromApplicationPause += OnEnterFromApplicationPauseEvent;

    /// <summary>The ad configuration and the analytics rows spell the kinds by these names.</summary>
    public enum AdType
    {
        NONE = 0,
        INTERSTITIAL = 1,
        BANNER = 2,
        VIDEO = 3,
    }

    public enum AdAllowedType
    {
        PROHIBITED = 0,
        RESTRICTED = 1,
        ALL = 2,
    }

    /// <summary>Null until the start-up has initialised the modules.</summary>
    public static AdManager? Instance { get; private set; }

    /// <summary>Null when the ad configuration is missing or unreadable; nothing is shown then.</summary>
    public static Configuration? Config { get; private set; }

    public static AdAllowedType AdAllowedStatus => AdAllowedType.ALL;

    /// <summary>Interstitials and the banner are on. Videos are the player's own choice and do not need this.</summary>
    public bool Running { get; private set; }

    public static void SetMediationHelper(IMediationHelper? helper, MediationInitTiming timing)
    {
        Debugger.Assert(helper != null, "adManager.SetMediationHelper helper is null");
        Debugger.Assert(
            mediationHelper == null, "Mediation Helper is already setted. Check Multi Mediation is included");
        mediationHelper = helper;
        mediationInitTiming = timing;
    }

    /// <summary>
    /// The work up to the first await runs inside this call, so Instance and Config are set, and
    /// the units created if there is a configuration, when it returns.
    /// </summary>
    public void Initialize() => InitializeAsync().Forget();

    /// <param name="m">The kinds that take part, as bits: 1 banner, 16 interstitial, 256 rewarded video.</param>
    public void Run(int m = FullMode)
    {
        Debugger.Assert(m is > 0 and <= FullMode, $"AdManager.Run {m} is not AdType");
        // Leaving before Running is set keeps interstitials and the banner off for these users;
        // videos are not touched.
        if (Profile.IsEduUser || Profile.IsBigMouth)
        {
            Debugger.Log($"AdManager.Run - Stop because user is {(Profile.IsEduUser ? "EduUser" : "BigMouth")}.");
            return;
        }

        // A second call keeps the first mode; Stop has to come before a change.
        if (Running)
        {
            Debugger.Assert(false, "AdManager.Run Already Running!");
            Debugger.Log("AdManager.Run Already Running!!");
            return;
        }

        Running = true;
        Debugger.Assert(Config != null, "AdManager.Run configuration is null");
        mode = m;
        Debugger.Log($"AdManager.Run mode: {mode}");
        // These replace the flags that CreateAdsInstance set, so a flag can be on with no unit
        // behind it. Hence the null checks below.
        useVideo = (m & VideoMode) != 0;
        useInterstitial = (m & InterstitialMode) != 0;
        useBanner = (m & BannerMode) != 0;

        if (!useVideo)
            videoList.ForEach(video => video.Destroy());
        if (useBanner && BannerInst != null)
            StartBanner(BannerInst);
        if (useInterstitial && InterstitialInst is { IsLoadable: true })
            InterstitialInst.Load(null);
    }

    /// <summary>Ends interstitials and removes the banner. Loaded ads stay loaded.</summary>
    public void Stop()
    {
        Debugger.Log("AdManager.Stop");
        if (!Running)
        {
            Debugger.Warning("AdManager.Stop AdManager is not running..");
            return;
        }

        // A failure to destroy the banner must not keep Running true.
        try
        {
            if (useBanner)
                BannerInst?.Destroy();
        }
        catch (Exception e)
        {
            Debugger.Assert(false, $"AdManager.Stop BannerDestory failed msg:{e.Message}, stack:{e.StackTrace}");
        }

        Running = false;
    }

    public void SetAdsMuted(bool muted)
    {
        Debugger.Assert(mediationHelper != null, "AdManager.SetAdsMuted mediationHelper is null");
        mediationHelper?.SetAdsMuted(muted);
    }

    async Task InitializeAsync()
    {
        Instance = this;
        Config = Configuration.GetConfig();
        if (Config == null)
        {
            Debugger.Assert(false, "AdManager.Initialize configuration is null");
            return;
        }

        Debugger.Log($"AdManager.Initialize allowed: {AdAllowedStatus}, memory: {Application.Device.MemoryMb} MB");
        // Run looks at the user only when called; this covers a change made after it. Before Run,
        // Stop only warns.
        Profile.OnSetEduUserCode += Stop;
        StartMediation(MediationInitTiming.BeforeUnits);
        CreateAdsInstance(Config);
        if (useVideo)
            RunVideoAds();
        ApplicationEventHelper.AddGuiListener(this);

        await MainLoop.NextFrame();
        StartMediation(MediationInitTiming.NextFrame);
        WillChangeMediationAsync().Forget();
    }

    static void StartMediation(MediationInitTiming now)
    {
        // InitializeAsync calls this at two points, and the helper starts at the one that matches
        // its registered timing.
        if (mediationInitTiming != now)
            return;

        Debugger.Assert(mediationHelper != null, "AdManager.Initialize mediationHelper is null");
        mediationHelper?.Initialize();
    }
}
