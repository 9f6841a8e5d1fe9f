using static PlayerPrefsHelper;

// The game in progress. It lives in the settings store alone, which is why an interrupted game can resume.
public sealed partial class Stackora
{
    public int currentScore
    {
        get => GetScore("currentScore");
        set => EncryptedPlayerPrefs.SetInt("currentScore", value);
    }

    /// <summary>The highest number made in this game, as stored.</summary>
    public int maxNumber
    {
        get => Prefs.GetInt("maxNumber");
        set => Prefs.SetInt("maxNumber", value);
    }

    /// <summary>Continues left. The extra continue after a paid one takes it to -1.</summary>
    public int life
    {
        get => Prefs.GetInt("life", 2);
        set => Prefs.SetInt("life", value);
    }

    /// <summary>Lines asked for in this game.</summary>
    public int spawnCount
    {
        get => Prefs.GetInt("spawnCount");
        set
        {
            Prefs.SetInt("spawnCount", value);
            psh.info.ShowWave(value);
        }
    }

    public static int twentyCount
    {
        get => Prefs.GetInt("twentyCount");
        set
        {
            Prefs.SetInt("twentyCount", value);
            onChangedTwentyCount?.Invoke(value);
            if (Instance.gameMode == GAME_MODE.CHALLENGE_MAKE20)
                onChallengeProgressed?.Invoke(value, Instance.challengeInfo.goal);
        }
    }

    public bool didAchieveHighscore
    {
        get => GetBool("didAchieveHighscore");
        set
        {
            SetBool("didAchieveHighscore", value);
            if (value)
                achieveHighScoreCount += 1;
        }
    }

    public bool didAchieveTodayHighscore
    {
        get => GetBool("didAchieveTodayHighscore");
        set => SetBool("didAchieveTodayHighscore", value);
    }

    public bool isFirstMerge_10
    {
        get => GetBool("isFirstMerge_10", true);
        set => SetBool("isFirstMerge_10", value);
    }

    public bool isFirstMerge_15
    {
        get => GetBool("isFirstMerge_15", true);
        set => SetBool("isFirstMerge_15", value);
    }

    public bool isFirstMerge_20
    {
        get => GetBool("isFirstMerge_20", true);
        set => SetBool("isFirstMerge_20", value);
    }

    /// <summary>Seconds played until the first 15.</summary>
    public float lv10Time
    {
        get => Prefs.GetFloat("lv10Time");
        set => Prefs.SetFloat("lv10Time", value);
    }

    /// <summary>Seconds played from then until the first 20.</summary>
    public float lv15Time
    {
        get => Prefs.GetFloat("lv15Time");
        set => Prefs.SetFloat("lv15Time", value);
    }

    public float lv20Time
    {
        get => Prefs.GetFloat("lv20Time");
        set => Prefs.SetFloat("lv20Time", value);
    }

    /// <summary>Seconds left of the challenge.</summary>
    public float ChallengeTimer
    {
        get => Prefs.GetFloat("ChallengeTimer", 90);
        set => Prefs.SetFloat("ChallengeTimer", value);
    }

    /// <summary>This game has had its gift box.</summary>
    public static bool IsRewardBlockCreated
    {
        get => GetBool("IsRewardBlockCreated");
        set => SetBool("IsRewardBlockCreated", value);
    }

    /// <summary>A saved board is waiting to be resumed.</summary>
    public static bool hasInstanceData
    {
        get => GetBool("hasInstanceData");
        set => SetBool("hasInstanceData", value);
    }

    /// <summary>The seconds played in this game.</summary>
    public static float playTime => Instance.lv10Time + Instance.lv15Time + Instance.lv20Time;

    // A score stored before the check existed has no check entry, and must still read as it was stored.
    static int GetScore(string key) => EncryptedPlayerPrefs.GetInt(key, Prefs.GetInt(key));
}
