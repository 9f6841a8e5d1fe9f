using System.Globalization;

namespace CorlaModule.Utility;

/// <summary>Countdown timers by key, which outlast the process.</summary>
public static class TimerManager
{
    static readonly Dictionary<string, Timer> cachedTimers = [];

    /// <summary>Sets the timer's destination and saves the settings store.</summary>
    public static void SetTimer(string key, DateTime destTime)
    {
        if (cachedTimers.TryGetValue(key, out Timer? timer))
            timer.Init(destTime);
        else
            cachedTimers[key] = timer = new Timer(destTime);

        Prefs.SetString(key, timer.DestTimeString);
        Prefs.Save();
    }

    /// <summary>Null when the key has no timer or its stored text cannot be read.</summary>
    public static Timer? GetTimer(string key)
    {
        if (cachedTimers.TryGetValue(key, out Timer? timer))
            return timer;

        // The exact form comes first: some cultures' lenient parsers misread a year-first date.
        string stored = Prefs.GetString(key, "");
        CultureInfo culture = CultureInfo.CurrentCulture;
        return DateTime.TryParseExact(stored, Timer.StoredForm, culture, DateTimeStyles.None, out DateTime destination)
            || DateTime.TryParse(stored, culture, out destination)
            ? new Timer(destination)
            : null;
    }
}
