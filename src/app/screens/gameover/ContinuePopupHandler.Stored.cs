public sealed partial class ContinuePopupHandler
{
    const string FreeContinueKey = "usedFreeContinue";
    const string NextOfferKey = "NextRecordBreakingAvailableTime";
    const string BundleLevelKey = "record-breaking-bundle-level";

    static readonly DayKey CoinContinueKey = DayKey.Named("UsedCoinContinueToday");
    static readonly DayKey VideoContinueKey = DayKey.Named("VideoContinueCountToday");

    /// <summary>An installation's one free continue has been taken.</summary>
    public static bool usedFreeContinue
    {
        get => PlayerPrefsHelper.GetBool(FreeContinueKey);
        set => PlayerPrefsHelper.SetBool(FreeContinueKey, value);
    }

    /// <summary>
    /// Set once a coin continue has been paid. Outside challenges it takes the video button away,
    /// even if videos are left in the daily count.
    /// </summary>
    public static bool UsedCoinContinueToday
    {
        get => CoinContinueKey.GetBool();
        set => CoinContinueKey.SetBool(value);
    }

    /// <summary>
    /// Raised when a video's reward is granted, not at the press. OnWillEnter compares it with the
    /// daily limit of 5.
    /// </summary>
    public static int VideoContinueCountToday
    {
        get => VideoContinueKey.GetInt(0);
        set => VideoContinueKey.SetInt(value);
    }

    public static DateTime NextRecordBreakingAvailableTime
    {
        // With nothing stored, the minimum date lies before any current time, so the rest period
        // does not hold back a first offer.
        get => PlayerPrefsHelper.GetDateTime(NextOfferKey, DateTime.MinValue);
        set => PlayerPrefsHelper.SetDateTime(NextOfferKey, value);
    }

    /// <summary>
    /// Which record bundle is offered next: a larger one after a purchase, a smaller after a refusal.
    /// </summary>
    public static int bundleLevel
    {
        // Clamped on reading as well as on writing, so a stored value outside the range is still
        // usable. OnOfferClosed can therefore add or subtract 1 without checking the ends: a
        // purchase at the top level stays there.
        get => ClampLevel(Prefs.GetInt(BundleLevelKey, RecordBreakingPopup.MinLevel));
        set => Prefs.SetInt(BundleLevelKey, ClampLevel(value));
    }

    static int ClampLevel(int level) => Math.Clamp(level, RecordBreakingPopup.MinLevel, RecordBreakingPopup.MaxLevel);
}
