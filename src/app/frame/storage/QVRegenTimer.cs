/// <summary>Named wall-clock timers that run on while the game is closed. Every write is saved at once.</summary>
public static class QVRegenTimer
{
    public const string TIMER_KEY = "QV_TIMER_";

    public static string GetTimerKeyString(string name) => TIMER_KEY + name;

    public static void Add(string name) => Store(name, Clock.Now);

    public static void Remove(string name)
    {
        Prefs.DeleteKey(GetTimerKeyString(name));
        Prefs.Save();
    }

    public static bool HasKey(string name) => Prefs.HasKey(GetTimerKeyString(name));

    public static DateTime GetDateTime(string name) =>
        PlayerPrefsHelper.GetDateTime(GetTimerKeyString(name), DateTime.MinValue);

    /// <summary>Starts the timer if it has never been started.</summary>
    public static int GetPassedSeconds(string name) => (int)Passed(name).TotalSeconds;

    /// <summary>Starts the timer if it has never been started.</summary>
    public static int GetRemainSeconds(string name) => (int)-Passed(name).TotalSeconds;

    public static void AddDays(string name, double days) => Store(name, GetDateTime(name).AddDays(days));

    public static void AddSeconds(string name, double seconds) => Store(name, GetDateTime(name).AddSeconds(seconds));

    static TimeSpan Passed(string name)
    {
        if (!HasKey(name))
            Add(name);
        return Clock.Now - GetDateTime(name);
    }

    static void Store(string name, DateTime date)
    {
        PlayerPrefsHelper.SetDateTime(GetTimerKeyString(name), date);
        Prefs.Save();
    }
}
