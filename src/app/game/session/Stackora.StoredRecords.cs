/*
 * Keeps what outlasts a single game in the settings store, where ResetValues does not clear it
 * when a new game starts. Each property goes to the store on every access, so there is no cached
 * copy to keep in step. Totals and records use fixed keys, while the daily values go through a
 * DayKey, which ties the entry to the day. No setter here calls Prefs.Save.
 */
using static PlayerPrefsHelper;

// The player's records and totals, and the values that start afresh each day.
public sealed partial class Stackora
{
    const int DailyScoreToBeat = 200;

    static readonly DayKey TodayBestScoreKey = DayKey.Named("TodayBestScore");
    static readonly DayKey SpinPopupClosedKey = DayKey.Named("IsSpinPopupClosed");

    /// <summary>
    /// Reads the encrypted entry and falls back to the plain one of the same name; writes go to the
    /// encrypted entry alone. A plain 300 reads as 300 until, say, 450 is written, and from then on
    /// 450 wins.
    /// </summary>
    public int bestScore
    {
        get => GetScore("bestScore");
        set => EncryptedPlayerPrefs.SetInt("bestScore", value);
    }

    public int lastScore
    {
        get => Prefs.GetInt("lastScore");
        set => Prefs.SetInt("lastScore", value);
    }

    /// <summary>
    /// Goes up by one whenever didAchieveHighscore is assigned true, even if it was true already;
    /// the false that ResetValues assigns leaves it alone.
    /// </summary>
    public int achieveHighScoreCount
    {
        get => Prefs.GetInt("achieveHighScoreCount");
        set => Prefs.SetInt("achieveHighScoreCount", value);
    }

    public static int bestScoreCount
    {
        get => Prefs.GetInt("bestScoreCount");
        set => Prefs.SetInt("bestScoreCount", value);
    }

    /// <summary>Games in a row that ended without a new best.</summary>
    public static int FailCount
    {
        get => Prefs.GetInt("FailCount");
        set => Prefs.SetInt("FailCount", value);
    }

    /// <summary>Finished games.</summary>
    public static int playCount
    {
        // Also decides when items unlock: AnnounceUnlockedItem wants playCount above the item
        // type's number, so type 0 is due after 1 finished game and type 1 after 2.
        get => Prefs.GetInt("playCount");
        set => Prefs.SetInt("playCount", value);
    }

    /// <summary>Whole seconds of all finished basic games.</summary>
    public static int totalPlayTime
    {
        get => Prefs.GetInt("totalPlayTime");
        set => Prefs.SetInt("totalPlayTime", value);
    }

    public static int totalMergeCount
    {
        get => Prefs.GetInt("totalMergeCount");
        set => Prefs.SetInt("totalMergeCount", value);
    }

    public static int totalTenCount
    {
        get => Prefs.GetInt("totalTenCount");
        set => Prefs.SetInt("totalTenCount", value);
    }

    public static int totalFifteenCount
    {
        get => Prefs.GetInt("totalFifteenCount");
        set => Prefs.SetInt("totalFifteenCount", value);
    }

    public static int totalTwentyCount
    {
        get => Prefs.GetInt("totalTwentyCount");
        set => Prefs.SetInt("totalTwentyCount", value);
    }

    public static int LifetimeUsedBoosterCount
    {
        get => Prefs.GetInt("LifetimeUsedBoosterCount");
        set => Prefs.SetInt("LifetimeUsedBoosterCount", value);
    }

    public static int TodayBestScore
    {
        // The argument is what a day without a stored score reads as: 0 before the first finished
        // game, 200 after it.
        get => TodayBestScoreKey.GetInt(playCount > 0 ? DailyScoreToBeat : 0);
        set => TodayBestScoreKey.SetInt(value);
    }

    public static bool IsSpinPopupClosed
    {
        get => SpinPopupClosedKey.GetBool();
        set => SpinPopupClosedKey.SetBool(value);
    }

    /// <summary>
    /// Counts over the day and across games, whereas IsRewardBlockCreated covers one game and is
    /// cleared with it.
    /// </summary>
    public static int TodayRewardBlockCreatedCount
    {
        get => RewardBlockKey.GetInt(0);
        set => RewardBlockKey.SetInt(value);
    }

    // The d and t of the words are pattern letters too, which garbles the key. Stored counts use that spelling.
    static readonly DayKey RewardBlockKey = DayKey.Pattern("RewardBlockCreatedCount_yyyy/MM/dd");
}
