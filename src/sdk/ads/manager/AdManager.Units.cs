/*
 * Creates the ad units from the configuration, loads the videos and picks the video to show.
 * CreateAdsInstance walks the orders and fills BannerInst, InterstitialInst and, through the
 * VideoInst setter, videoList. LoadVideosAsync then loads that list in order, and the VideoInst
 * getter searches it from currentVideoNumber, which it moves to the loaded unit it returns.
 */
using CorlaPlatform.Diagnostics;
using Quorvel.Promotion;

public sealed partial class AdManager
{
    const int AdMobVideoUnits = 3;
    const int SmallMemoryMb = 2048;
    const int VideoLoadTimeoutSeconds = 600;
    const int VideoLoadCheckMs = 1000;

    readonly List<Video> videoList = [];
    int currentVideoNumber;

    public Banner? BannerInst { get; private set; }

    public Interstitial? InterstitialInst { get; private set; }

    /// <summary>The unit given last while it stays loaded, else the next loaded one. Setting adds a unit.</summary>
    public Video? VideoInst
    {
        // Reading can move currentVideoNumber. With three units and a current number of 1, the
        // order tried is 1, 2, 0. If none is loaded the first unit comes back unloaded, so a
        // caller must check; only an empty list gives null.
        get
        {
            for (int i = 0; i < videoList.Count; i++)
            {
                int index = (i + currentVideoNumber) % videoList.Count;
                if (!videoList[index].IsLoadedImpl())
                    continue;

                currentVideoNumber = index;
                return videoList[index];
            }

            return videoList.Count > 0 ? videoList[0] : null;
        }
        set
        {
            if (value == null)
                Debugger.Error("AdManager :: Set VideoInst :: Video value is null");
            else
                videoList.Add(value);
        }
    }

    /// <summary>
    /// Tells whether an interstitial or video unit exists, not whether one has been shown.
    /// </summary>
    public bool HasDisplayedFullScreen => InterstitialInst != null || VideoInst != null;

    /// <summary>Loads every video unit: all at once, or one after another on a device with little memory.</summary>
    public void RunVideoAds() => LoadVideosAsync().Forget();

    /// <summary>False when the time ran out.</summary>
    public async Task<bool> WaitForVideoLoad(Video video, int timeoutSeconds, int checkIntervalMilliseconds)
    {
        DateTime start = Clock.UtcNow;
        while (!video.IsLoadedImpl())
        {
            // The time is tested between delays, so a wait can run past the timeout by about one
            // interval.
            if (WaitedSeconds() > timeoutSeconds)
                return false;

            await MainLoop.Delay(checkIntervalMilliseconds);
            Debugger.Log($"AdManager.WaitForVideoLoad waited {WaitedSeconds()} seconds");
        }

        return true;

        double WaitedSeconds() => (Clock.UtcNow - start).TotalSeconds;
    }

    async Task LoadVideosAsync()
    {
        Debugger.Assert(VideoInst != null, "AdManager.RunVideoAds VideoInst is null");
        for (int i = 0; i < videoList.Count; i++)
        {
            Debugger.Log($"AdManager.RunVideoAds {i}");
            videoList[i].Load(null);
            // Above 2048 MB the wait is skipped and the loads can overlap. At or below it, a unit
            // that times out after 600 seconds does not stop the next from loading.
            if (Application.Device.MemoryMb <= SmallMemoryMb
                && !await WaitForVideoLoad(videoList[i], VideoLoadTimeoutSeconds, VideoLoadCheckMs))
            {
                Debugger.Log("Admanger.RunVideoAds Video failed to load within timeout");
            }
        }
    }

    void CreateAdsInstance(Configuration config)
    {
        foreach (Order order in config.order)
        {
            // A skipped order creates no unit and sets no use flag.
            if (string.IsNullOrEmpty(order.primaryKey)
                || order.primaryKey.Equals("none", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            switch (order.adType)
            {
                case AdType.INTERSTITIAL:
                    useInterstitial = true;
                    InterstitialInst = Interstitial.Create(order.adNetwork, order.primaryKey, order.placementID);
                    break;
                case AdType.VIDEO:
                    useVideo = true;
                    CreateVideos(order);
                    break;
                case AdType.BANNER:
                    useBanner = true;
                    BannerInst = Banner.Create(order.adNetwork, order.primaryKey, config.bannerSize);
                    break;
                default:
                    Debugger.Assert(false, $"AdManager.CreateAdsInstance {order.adType} is not supported");
                    break;
            }
        }
    }

    void CreateVideos(Order order)
    {
        int count = "admob".Equals(order.adNetwork, StringComparison.OrdinalIgnoreCase) ? AdMobVideoUnits : 1;
        for (int number = 1; number <= count; number++)
        {
            Video? video = Video.Create(order.adNetwork, order.primaryKey, order.placementID);
            video?.videoNumber = number;
            // The setter appends, so the units of one order pile up in videoList; a null from
            // Create is logged there and not added.
            VideoInst = video;
        }
    }
}
