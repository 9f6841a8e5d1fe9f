using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Quorvel;
using Quorvel.Promotion;

public sealed partial class AdManager
{
    // Networks sometimes fail to report a reward. Whoever has sat through this much has earned it. It is timed on the
    // clock by which the video plays: time in the background, or a stall of the loop or of the device, is not sat
    // through, as the video itself stands still meanwhile.
    const float WatchedEnoughSeconds = 30;

    /// <summary>What the door to rewarded videos takes, one a press: a video shown.</summary>
    public const string VideoKind = "video shown";

    /// <summary>A video was shown since the last interstitial or resume, so the next resume shows no ad.</summary>
    public bool VideoAdShown { get; set; }

    /// <summary>A video is loaded. Neither <see cref="Running"/> nor the daily limit is looked at.</summary>
    public bool IsPossibleToShowVideo() => LoadedVideo() != null;

    /// <summary>As the other form; the record also tells whether the daily limit is reached.</summary>
    public bool IsPossibleToShowVideo(out Video.AdShowStatusResult result)
    {
        if (LoadedVideo()?.videoLimitManager is not { } limit)
        {
            result = new VideoLimitManager().GetStatus(Video.AdShowStatus.NOT_SHOWABLE);
            return false;
        }

        result = limit.GetStatus(
            limit.IsAdExposureLimitReached() ? Video.AdShowStatus.DAILY_LIMIT_REACHED : Video.AdShowStatus.SHOWABLE);
        return true;
    }

    /// <summary>
    /// The door to rewarded videos: it judges the press that led here, once (<see cref="Press.Allows"/>), and lets it
    /// spend a video at <paramref name="zone"/>, which <see cref="ShowVideo"/> then plays. Nothing else happens, so a
    /// screen asks it before anything that the video is for shows: a refused press does nothing that can be seen.
    /// </summary>
    /// <returns>Null for a press that was not meant, or no press at all.</returns>
    public static VideoSpend? Approve(Press? press, string zone)
    {
        // The zone is taken here for the show that the approval leads to.
        Debugger.Assert(zone != null, "AdManager.ShowVideo zone is null");
        return Press.Allows(press, $"A video at {zone}", VideoKind, 1) ? new VideoSpend(zone ?? "") : null;
    }

    /// <summary>
    /// Shows the rewarded video that the door let a press spend; it spends one of the day's allowance.
    /// <paramref name="onClose"/> comes exactly once, in a later frame.
    /// </summary>
    /// <param name="onDailyLimitReached">Takes the place of the default alert.</param>
    public void ShowVideo(
        VideoSpend video,
        Action<Video.Result>? onClose,
        Action<Video.AdShowStatusResult>? onDailyLimitReached = null)
    {
        string zone = video.Zone;
        Debugger.Assert(onClose != null, "AdManager.ShowVideo onClose is null");
        bool isFirstShow = video.Take();
        Debugger.Assert(isFirstShow, "AdManager.ShowVideo the video has been shown");
        if (!isFirstShow || pendingShow != null || LoadedVideo() is not { } unit)
        {
            CallbackNextFrame(onClose, Video.Result.NOT_POSSIBLE_TO_SHOW);
            return;
        }

        if (!unit.videoLimitManager.IsAdExposureLimitReached())
        {
            ShowVideoAd(unit, zone, onClose);
            return;
        }

        Debugger.Log("AdManager :: ShowVideo :: Daily ad limit reached");
        Video.AdShowStatusResult status = unit.GetAdShowStatusResult();
        if (onDailyLimitReached == null)
            unit.videoLimitManager.ShowDefaultAdLimitReachedDialog(status);
        CallbackNextFrame(onDailyLimitReached, status);
        CallbackNextFrame(onClose, Video.Result.DAILY_LIMIT_REACHED);
    }

    Video? LoadedVideo()
    {
        if (Config == null)
            return null;

        Video? unit = VideoInst;
        if (unit == null)
            Debugger.Log("AdManager.IsPossibleToShowVideo video instance is null");
        return unit?.IsLoaded() == true ? unit : null;
    }

    void ShowVideoAd(Video unit, string zone, Action<Video.Result>? innerOnClose)
    {
        Debugger.Assert(PlatformContext.Instance != null, "AdManager.ShowVideoAd PlatformContext.Instance is null");
        object show = BeginShow(unit.AdType);
        double showInvokeTime = Time.InView;
        ArmAdsChecker(adsCheckerVideoLimit, unit.AdType, zone, unit.GetNetworkAdapterName);
        ArmAdsKiller(() => Close(Video.Result.COMPLETE_SHOW));
        Debugger.Log("Called AdManager:ShowVideoAd");
        unit.Show(zone, Shown, Close);

        void Shown()
        {
            Debugger.Log("Called AdManager:ShowVideoAd.ShownCallback");
            Log.Guard(() => OnShown?.Invoke(unit.AdType));
        }

        void Close(Video.Result result)
        {
            if (!TryEndShow(show))
                return;

            AdManagerVideoClosedCallbackSafeResolver.SetResolved();
            if (result == Video.Result.USER_CANCELED && Time.InView - showInvokeTime >= WatchedEnoughSeconds)
            {
                AnalyticsHelper.LogEvent(
                    "UserCanceledRewardAds", $"{result}", $"{unit.AdType}", zone, unit.GetNetworkAdapterName());
                result = Video.Result.COMPLETE_SHOW;
            }

            if (result == Video.Result.COMPLETE_SHOW)
                Log.Guard(() => BookReward(unit.videoLimitManager));
            Debugger.Log("Called AdManager:ShowVideoAd.CloseCallback");
            ReportClose(unit.AdType, innerOnClose, result);
        }
    }

    static void BookReward(VideoLimitManager limit)
    {
        ActionEventManager.AddValue("AEO_RVADS", 1);
        limit.IncrementVideoExposureCount();
        limit.RaiseOnVideoShowSuccess();
    }
}
