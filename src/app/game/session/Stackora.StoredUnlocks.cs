/*
 * Holds progress flags that a new game does not reset. isTutorialCleared steers how a game starts,
 * and the two level flags open the padlocks of StartLevel. Those three go through SetAndSave,
 * which saves the store at once; the item tutorial flags and the version only change their entry.
 */
using static PlayerPrefsHelper;

// What the player has reached or been taught, for the life of the installation.
public sealed partial class Stackora
{
    /// <summary>
    /// While this is false, CanResumeIn refuses a saved board, LayBoard creates no lines and
    /// CoStartGame runs the tutorial instead. Unlike the level flags below, the setter stores the
    /// value it is given.
    /// </summary>
    public static bool isTutorialCleared
    {
        get => GetBool("isTutorialCleared");
        set => SetAndSave("isTutorialCleared", value);
    }

    /// <summary>Once reached, a start level stays unlocked, whatever is written here.</summary>
    public static bool didAchieveLv10
    {
        get => GetBool("didAchieveLv10");
        set => SetAndSave("didAchieveLv10", true);
    }

    /// <summary>
    /// As with didAchieveLv10, the setter stores true for either value, so assigning false unlocks
    /// the level as well.
    /// </summary>
    public static bool didAchieveLv15
    {
        get => GetBool("didAchieveLv15");
        set => SetAndSave("didAchieveLv15", true);
    }

    public static bool IsTimerItemTutorialCleared
    {
        get => GetBool("IsTimerItemTutorialCleared");
        set => SetBool("IsTimerItemTutorialCleared", value);
    }

    public static bool IsTimerItemTutorialCleared2
    {
        get => GetBool("IsTimerItemTutorialCleared2");
        set => SetBool("IsTimerItemTutorialCleared2", value);
    }

    public static bool IsCutItemTutorialCleared
    {
        get => GetBool("IsCutItemTutorialCleared");
        set => SetBool("IsCutItemTutorialCleared", value);
    }

    public static bool IsCutItemTutorialCleared2
    {
        get => GetBool("IsCutItemTutorialCleared2");
        set => SetBool("IsCutItemTutorialCleared2", value);
    }

    public static bool IsBombItemTutorialCleared
    {
        get => GetBool("IsBombItemTutorialCleared");
        set => SetBool("IsBombItemTutorialCleared", value);
    }

    public static bool IsBombItemTutorialCleared2
    {
        get => GetBool("IsBombItemTutorialCleared2");
        set => SetBool("IsBombItemTutorialCleared2", value);
    }

    /// <summary>The application version whose migrations have run.</summary>
    public static string LastSyncVersion
    {
        // Without an entry the installation counts as 1.0.0. InitValues only tests for inequality,
        // so any other running version, older or newer, calls Migrate.
        get => Prefs.GetString("LastSyncVersion", "1.0.0");
        set => Prefs.SetString("LastSyncVersion", value);
    }

    static void SetAndSave(string key, bool value)
    {
        SetBool(key, value);
        Prefs.Save();
    }
}
