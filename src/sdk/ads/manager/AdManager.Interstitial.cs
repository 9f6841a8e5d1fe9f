/*
 * Decides whether an interstitial may be shown and takes it from request to close. A request
 * passes IsPossibleToShowInterstitial, which asks IsTimeToShow about the skip window and the
 * zone's interval; a refusal is reported in the next frame. ShowInterstitialAd then locks the
 * screen, arms the watchdogs and opens the ad after a short wait. Its first close report frees the
 * way and hands the result to the caller. A return from the background requests the resume zone by
 * the same path.
 */
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Quorvel;
using Quorvel.Promotion;

public sealed partial class AdManager
{
    const string ResumeZone = "resume";

    // The curtain comes first, so that a tap meant for the game does not land on the ad.
    const float InterstitialWarningSeconds = 1;

    bool skipInterstitial;
    float timeOfEndSkip;

    public bool InterstitialAdShown { get; private set; }

    /// <summary>Keeps interstitials away for that long from now, in place of any earlier window.</summary>
    public void SkipInterstitial(float seconds = 20)
    {
        Debugger.Log($"AdManager.SkipInterstitial {seconds}");
        // A shorter window can cut a longer one: 20 seconds asked at 100 end at 120, but 5 asked
        // at 110 end the skip at 115.
        timeOfEndSkip = RealTime + seconds;
    }

    /// <summary>Skips the next interstitial that would have been due.</summary>
    public void SkipInterstitialOnce() => skipInterstitial = true;

    /// <summary>Asking uses up a pending <see cref="SkipInterstitialOnce"/> when the zone is due.</summary>
    public bool IsPossibleToShowInterstitial(string zone, bool isEnter)
    {
        // The order matters for the skip flag. A request that is not due returns before
        // TakeSkipFlag and leaves the flag for a later one, while a due request spends it even if
        // no ad turns out to be loaded.
        const string Gate = "AdManager.IsPossibleToShowInterstitial";
        if (!Running)
            Debugger.Warning($"{Gate} Running is false");
        else if (!useInterstitial)
            Debugger.Log($"{Gate} useInterstitial is false");
        else if (InterstitialInst == null)
            Debugger.Assert(false, $"{Gate} InterstitialInst is null");
        else if (Config == null)
            Debugger.Assert(false, $"{Gate} configuration is null");
        else if (IsTimeToShow(zone, isEnter) == null)
            Debugger.Log($"{Gate}({zone}, {isEnter}) not time to show");
        else if (TakeSkipFlag())
            Debugger.Log("Flag skipInterstitial is true.");
        else if (!InterstitialInst.IsLoaded(zone))
            Debugger.Log($"{Gate}({zone}, {isEnter}) not loaded");
        else
            return true;

        return false;
    }

    /// <summary>The zone, if its interval since the last full-screen ad has passed and no skip is on.</summary>
    public InterstitialZone? IsTimeToShow(string? zoneName, bool isEnter)
    {
        Debugger.Assert(zoneName != null, "AdManager.IsTimeToShow zoneName is null");
        float now = RealTime;
        if (timeOfEndSkip > now)
            return null;

        if (Config?.GetZoneByCondition(zoneName, isEnter) is not { } zone)
        {
            Debugger.Log($"AdManager.IsTimeToShow no zone({zoneName},{isEnter}) matched. ");
            return null;
        }

        // The comparison is strict. With an interval of 60 and a last close at 100, a request at
        // 130 logs 30 seconds left, one at 160 still fails, and a later one passes.
        if (now - LastDisplayTime > zone.Interval)
            return zone;

        float secondsLeft = LastDisplayTime + zone.Interval - now;
        Debugger.Log($"AdManager.IsIntervalPassed fail. {zone.Name} Wait for more {secondsLeft} seconds");
        return null;
    }

    /// <summary>Shows an interstitial if one is due. The callback comes exactly once, in a later frame.</summary>
    public void ShowInterstitial(string zone, bool isEnter, Action<Interstitial.Result>? onClose = null)
    {
        Debugger.Assert(zone != null, "AdManager.ShowInterstitial zone is null");
        // pendingShow is tested first, so a request made while another ad is open does not use up
        // the skip flag.
        if (pendingShow != null || zone == null || !IsPossibleToShowInterstitial(zone, isEnter))
        {
            CallbackNextFrame(onClose, Interstitial.Result.NOT_POSSIBLE_TO_SHOW);
            return;
        }

        ShowInterstitialAd(InterstitialInst!, zone, onClose);
    }

    void ShowInterstitialAd(Interstitial unit, string zone, Action<Interstitial.Result>? innerOnClose)
    {
        Debugger.Assert(
            PlatformContext.Instance != null, "AdManager.ShowInterstitialAd PlatformContext.Instance is null");
        object show = BeginShow(unit.AdType);
        VideoAdShown = false;
        ArmAdsChecker(adsCheckerInterstitialLimit, unit.AdType, zone, unit.GetNetworkAdapterName);
        ArmAdsKiller(() => Close(Interstitial.Result.CLOSED));
        TaskManager.DoSecondsAfter(Show, InterstitialWarningSeconds);

        void Show()
        {
            // The killer may have ended this show during the wait; the ad must not open after its
            // close has been reported.
            if (pendingShow != show)
                return;

            Debugger.Log("Called AdManager:ShowInterstitialAd");
            unit.Show(zone, Shown, Close);
        }

        void Shown()
        {
            Log.Guard(() => OnShown?.Invoke(unit.AdType));
            Debugger.Log("Called AdManager:ShowInterstitialAd.ShownCallback");
            InterstitialAdShown = true;
        }

        void Close(Interstitial.Result result)
        {
            // The network and the killer can both call Close. The first one wins, so the caller,
            // the counters and the screen lock see one close.
            if (!TryEndShow(show))
                return;

            if (result is Interstitial.Result.CLICKED or Interstitial.Result.CLOSED)
                Log.Guard(() => ActionEventManager.AddValue("AEO_INADS", 1));
            Debugger.Log("Called AdManager:ShowInterstitialAd.CloseCallback");
            ReportClose(unit.AdType, innerOnClose, result);
        }
    }

    bool TakeSkipFlag()
    {
        bool wasSet = skipInterstitial;
        skipInterstitial = false;
        return wasSet;
    }

    static void OnEnterFromApplicationPauseEvent()
    {
        const string Handler = "AdManager.OnEnterFromApplicationPauseEvent";
        bool isSupported = ApplicationUtil.IsRuntimeGoogleStore
            || ApplicationUtil.IsRuntimeAppleStore
            || ApplicationUtil.IsRuntimeAmazonStore;
        Debugger.Log(Handler);
        Debugger.Assert(isSupported, $"{Handler} not supported Storetype");
        Debugger.Assert(Instance != null, $"{Handler} Instance is null");
        if (!isSupported)
        {
            Debugger.Log($"{Handler} the resume interstitial is not available");
            return;
        }

        // The flag holds back one resume only: it is cleared below, so the next resume asks again.
        // The request still has to pass the usual checks.
        if (Instance is { VideoAdShown: false } manager)
            TaskManager.DoNextFrame(() => manager.ShowInterstitial(ResumeZone, isEnter: true));
        Instance?.VideoAdShown = false;
    }
}
