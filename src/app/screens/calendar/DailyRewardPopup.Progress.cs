// Where the player stands in the row of gifts. There is no streak: the row goes on where it stopped.
public sealed partial class DailyRewardPopup
{
    public const int DayCount = 7;

    const string IndexKey = "DAILY_REWARD_INDEX_KEY";
    const string GainCheckKey = "RewardGainCheck";

    static readonly DailyCount claimedToday = new("DAILY_REWARD_CHECK_KEY");

    static bool[]? rewardGainCheck;

    public static bool DidGainedTodayReward
    {
        get => claimedToday.Value == 1;
        set => claimedToday.Value = value ? 1 : 0;
    }

    /// <summary>The cell of the next gift.</summary>
    public static int RewardIndex
    {
        get => EncryptedPlayerPrefs.GetInt(IndexKey, GetTodayRewardIndex());
        set => EncryptedPlayerPrefs.SetInt(IndexKey, value % DayCount);
    }

    /// <summary>The claimed cells as older versions stored them. They only say where the index starts.</summary>
    public static bool[] RewardGainCheck
    {
        get => rewardGainCheck ??= PlayerPrefsX.GetBoolArray(GainCheckKey, false, DayCount);
        set => PlayerPrefsX.SetBoolArray(GainCheckKey, rewardGainCheck = value);
    }

    public static TimeSpan RemainTimeToNextReward => TimeHelper.GetSpanUntilTomorrow();

    public static int GetTodayRewardIndex() => Math.Max(Array.IndexOf(RewardGainCheck, false), 0) % DayCount;
}
