// What happened in this game, for the result screens and the play reports.
public sealed partial class Stackora
{
    /// <summary>
    /// Counters of the running game live in the settings store, not in fields, so a resumed game
    /// goes on from the stored numbers. The setter changes the entry without calling Prefs.Save.
    /// The quoted key is the link to a stored count: change it and a game in progress loses that
    /// count.
    /// </summary>
    public static int gainCoin
    {
        get => Prefs.GetInt("gainCoin");
        set => Prefs.SetInt("gainCoin", value);
    }

    public static int mergeCount
    {
        get => Prefs.GetInt("mergeCount");
        set => Prefs.SetInt("mergeCount", value);
    }

    public static int tenCount
    {
        get => Prefs.GetInt("tenCount");
        set => Prefs.SetInt("tenCount", value);
    }

    public static int fifteenCount
    {
        get => Prefs.GetInt("fifteenCount");
        set => Prefs.SetInt("fifteenCount", value);
    }

    public static int continueByCoinCount
    {
        get => Prefs.GetInt("continueByCoinCount");
        set => Prefs.SetInt("continueByCoinCount", value);
    }

    public static int continueByAdCount
    {
        get => Prefs.GetInt("continueByAdCount");
        set => Prefs.SetInt("continueByAdCount", value);
    }

    public static int UsedTimerItemCount
    {
        get => Prefs.GetInt("UsedTimerItemCount");
        set => Prefs.SetInt("UsedTimerItemCount", value);
    }

    public static int UsedScissorItemCount
    {
        get => Prefs.GetInt("UsedScissorItemCount");
        set => Prefs.SetInt("UsedScissorItemCount", value);
    }

    public static int UsedBombItemCount
    {
        get => Prefs.GetInt("UsedBombItemCount");
        set => Prefs.SetInt("UsedBombItemCount", value);
    }

    public static int GainedTimerItemCount
    {
        get => Prefs.GetInt("GainedTimerItemCount");
        set => Prefs.SetInt("GainedTimerItemCount", value);
    }

    public static int GainedScissorItemCount
    {
        get => Prefs.GetInt("GainedScissorItemCount");
        set => Prefs.SetInt("GainedScissorItemCount", value);
    }

    public static int GainedBombItemCount
    {
        get => Prefs.GetInt("GainedBombItemCount");
        set => Prefs.SetInt("GainedBombItemCount", value);
    }

    /// <summary>
    /// Covers one game, as ResetCounters clears it; LifetimeUsedBoosterCount has its own entry,
    /// which the reset leaves alone.
    /// </summary>
    public static int UsedBoosterCount
    {
        get => Prefs.GetInt("UsedBoosterCount");
        set => Prefs.SetInt("UsedBoosterCount", value);
    }

    public static int GainedStarCount
    {
        get => Prefs.GetInt("GainedStarCount");
        set => Prefs.SetInt("GainedStarCount", value);
    }

    public static int GainedBoosterCount
    {
        get => Prefs.GetInt("GainedBoosterCount");
        set => Prefs.SetInt("GainedBoosterCount", value);
    }

    public static int RewardBoosterShowCount
    {
        get => Prefs.GetInt("RewardBoosterShowCount");
        set => Prefs.SetInt("RewardBoosterShowCount", value);
    }

    public static int RewardCoinShowCount
    {
        get => Prefs.GetInt("RewardCoinShowCount");
        set => Prefs.SetInt("RewardCoinShowCount", value);
    }

    public static int ShopVideoShowCount
    {
        get => Prefs.GetInt("ShopVideoShowCount");
        set => Prefs.SetInt("ShopVideoShowCount", value);
    }

    public static int RewardSpinShowCount
    {
        get => Prefs.GetInt("RewardSpinShowCount");
        set => Prefs.SetInt("RewardSpinShowCount", value);
    }

    /// <summary>
    /// NewGame adds the coins of a paid start only after Start has returned, because Start leads to
    /// ResetCounters, which would wipe them. With 30 coins paid, the count goes to 0 and then to
    /// 30. A resumed game skips both steps and keeps its count.
    /// </summary>
    public static int UsedCoinCount
    {
        get => Prefs.GetInt("UsedCoinCount");
        set => Prefs.SetInt("UsedCoinCount", value);
    }

    /// <summary>
    /// Has a different entry from gainCoin, so writing one leaves the other as it was.
    /// </summary>
    public static int GainCoinCount
    {
        get => Prefs.GetInt("GainCoinCount");
        set => Prefs.SetInt("GainCoinCount", value);
    }

    /// <summary>
    /// InitValues gets here through ResetValues when no saved game is resumed. A counter added to
    /// this group has to be cleared here too, or it carries the previous game's number into the
    /// next.
    /// </summary>
    static void ResetCounters()
    {
        // The chain assigns from right to left, so twentyCount goes first. Its setter does more
        // than store: it raises onChangedTwentyCount with 0 and, in CHALLENGE_MAKE20, reports 0
        // against challengeInfo.goal. So Instance must exist and challengeInfo must already hold
        // the new goal, which InitValues fills in before the reset.
        gainCoin = mergeCount = tenCount = fifteenCount = twentyCount = 0;
        continueByCoinCount = continueByAdCount = 0;
        UsedTimerItemCount = UsedScissorItemCount = UsedBombItemCount = 0;
        GainedTimerItemCount = GainedScissorItemCount = GainedBombItemCount = 0;
        UsedBoosterCount = GainedStarCount = GainedBoosterCount = 0;
        RewardBoosterShowCount = RewardCoinShowCount = ShopVideoShowCount = RewardSpinShowCount = 0;
        UsedCoinCount = GainCoinCount = 0;
    }
}
