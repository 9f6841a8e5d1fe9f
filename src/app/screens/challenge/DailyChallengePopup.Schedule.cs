using Quorvel;

// Which challenge comes next, and when.
public sealed partial class DailyChallengePopup
{
    public const int LevelsPerDay = 3;

    const int FirstWaitHours = 3;
    const string ChallengeTimeKey = "CHALLENGE_TIME_KEY";
    const string VideoCountKey = "CHALLENGE_WATCH_VIDEO_COUNT_KEY";
    const string UnlockedPopupKey = "DidShowChallengeUnlockedPopup";

    public static readonly GAME_MODE[] GameModeOrder = [GAME_MODE.CHALLENGE_SCORE, GAME_MODE.CHALLENGE_MAKE20];

    static readonly DailyCount clearedToday = new("TodayChallengeLevel");

    static DateTime? lastChallengeTime;

    /// <summary>The challenge that is being started or played was paid for with coins.</summary>
    public static bool playByCoin { get; set; }

    public static GAME_MODE TodayChallengeMode =>
        Profile.DaysAfterInstall < 1 ? GAME_MODE.CHALLENGE_SCORE : ModeOn(Clock.Today);

    public static GAME_MODE TomorrowChallengeMode => ModeOn(Clock.Today.AddDays(1));

    /// <summary>The levels cleared today, which is also the next level, counted from 0.</summary>
    public static int TodayChallengeLevel
    {
        get => clearedToday.Value;
        set => clearedToday.Value = value;
    }

    public static bool IsDoneForToday => TodayChallengeLevel >= LevelsPerDay;

    /// <summary>When the last challenge was started, less an hour for each video watched since.</summary>
    public static DateTime LastChallengeTime
    {
        get => lastChallengeTime is { } last && last <= Clock.Now
            ? last
            : (lastChallengeTime = PlayerPrefsHelper.GetPastDateTime(ChallengeTimeKey, DateTime.MinValue)).Value;
        set
        {
            lastChallengeTime = value;
            PlayerPrefsHelper.SetDateTime(ChallengeTimeKey, value);
        }
    }

    /// <summary>Videos watched to shorten a wait since the last challenge was reported.</summary>
    public static int WatchVideoCount
    {
        get => EncryptedPlayerPrefs.GetInt(VideoCountKey);
        set => EncryptedPlayerPrefs.SetInt(VideoCountKey, value);
    }

    public static bool DidShowChallengeUnlockedPopup
    {
        get => EncryptedPlayerPrefs.GetInt(UnlockedPopupKey) == 1;
        set => EncryptedPlayerPrefs.SetInt(UnlockedPopupKey, value ? 1 : 0);
    }

    /// <summary>Negative once the wait is over.</summary>
    public static TimeSpan RemainTimeToNextChallenge => IsDoneForToday
        ? TimeHelper.GetSpanUntilTomorrow()
        : LastChallengeTime - Clock.Now + TimeSpan.FromHours(TodayChallengeLevel + FirstWaitHours);

    public static bool IsAvailableCurrent => RemainTimeToNextChallenge <= TimeSpan.Zero;

    /// <summary>Challenges are for those who have all three items and have made a 15.</summary>
    public static bool IsPossibleToPlayChallengeMode =>
        PlayItemManager.Instance.IsAllUnlocked && Stackora.didAchieveLv15;

    static GAME_MODE ModeOn(DateTime day) => GameModeOrder[(int)day.DayOfWeek % GameModeOrder.Length];
}
