public sealed partial class ContinuePopupHandler
{
    const string FreeContinueKey = "usedFreeContinue";
    const string NextOfferKey = "NextRecordBreakingAvailableTime";
    const string BundleLevelKey = "record-breaking-bundle-level";

    /// <summary>An installation's one free continue has been taken.</summary>
    public static bool usedFreeContinue
    {
        get => PlayerPrefsHelper.GetBool(FreeContinueKey);
        set => PlayerPrefsHelper.SetBool(FreeContinueKey, value);
    }

    public static bool UsedCoinContinueToday
    {
        get => PlayerPrefsHelper.GetBool(CoinContinueKey);
        set => PlayerPrefsHelper.SetBool(CoinContinueKey, value);
    }

    public static int VideoContinueCountToday
    {
        get => Prefs.GetInt(VideoContinueKey);
        set => Prefs.SetInt(VideoContinueKey, value);
    }

    public static DateTime NextRecordBreakingAvailableTime
    {
        get => PlayerPrefsHelper.GetDateTime(NextOfferKey, DateTime.MinValue);
        set => PlayerPrefsHelper.SetDateTime(NextOfferKey, value);
    }

    /// <summary>
    /// Which record bundle is offered next: a larger one after a purchase, a smaller after a refusal.
    /// </summary>
    public static int bundleLevel
    {
        get => ClampLevel(Prefs.GetInt(BundleLevelKey, RecordBreakingPopup.MinLevel));
        set => Prefs.SetInt(BundleLevelKey, ClampLevel(value));
    }

    static string CoinContinueKey => $"UsedCoinContinueToday{Clock.Today}";

    static string VideoContinueKey => $"VideoContinueCountToday{Clock.Today}";

    static int ClampLevel(int level) => Math.Clamp(level, RecordBreakingPopup.MinLevel, RecordBreakingPopup.MaxLevel);
}
