// The spins that the player holds, and the day's one offer to double a prize.
public sealed partial class DailySpinPopup
{
    const string SpinCountKey = "DAILY_SPIN_COUNT_KEY";
    const string DoubleChanceKey = "DAILY_SPIN_DOUBLE_CHANCE_TIME";

    /// <summary>Raised by every write of <see cref="SpinCount"/>.</summary>
    public static event Action<int>? onSpinCountChanged;

    public static int SpinCount
    {
        get => EncryptedPlayerPrefs.GetInt(SpinCountKey, 1);
        set
        {
            EncryptedPlayerPrefs.SetInt(SpinCountKey, value);
            onSpinCountChanged?.Invoke(value);
        }
    }

    public static DateTime LastDoubleChance
    {
        get => PlayerPrefsHelper.GetDateTime(DoubleChanceKey, DateTime.MinValue);
        set => PlayerPrefsHelper.SetDateTime(DoubleChanceKey, value);
    }

    public static TimeSpan RemainTimeToNextDailyReward => TimeHelper.GetSpanUntilTomorrow();
}
