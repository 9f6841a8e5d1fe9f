using System.Globalization;

/// <summary>Dates, flags and daily or weekly counters in the settings store. Nothing here saves the store.</summary>
public static class PlayerPrefsHelper
{
    /// <summary>
    /// The spelling of earlier versions, in the device's culture, which supplied the separators and the calendar; it is
    /// still read, under the culture of the day.
    /// </summary>
    public const string SavedDateFormat = "yyyy/MM/dd HH:mm:ss";

    /// <summary>
    /// Dates are written in one spelling for every language, with the Gregorian calendar: read in another culture, a
    /// date of the device's spelling would not parse, or would parse as another date, and lift the daily limits.
    /// </summary>
    const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    // Saved games use these spellings.
    const string DaySuffix = "_LAST_DATE_CHECK_KEY";
    const string WeekSuffix = "_이번주대표날짜키";

    static readonly DateTime Never = DateTime.MinValue;

    public static void SetDateTime(string key, DateTime date) =>
        Prefs.SetString(key, date.ToString(DateFormat, CultureInfo.InvariantCulture));

    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        string text = Prefs.GetString(key, "");
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || DateTime.TryParseExact(text, SavedDateFormat, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
            ? date
            : defaultValue;
    }

    /// <summary>
    /// A moment that has passed, as a wait is counted from. One that the clock has not reached was written before the
    /// clock was set back; it is taken, and kept, as now, so that the wait is never longer than it was meant to be.
    /// </summary>
    public static DateTime GetPastDateTime(string key, DateTime defaultValue)
    {
        DateTime date = GetDateTime(key, defaultValue);
        if (date <= Clock.Now)
            return date;
        SetDateTime(key, Clock.Now);
        return Clock.Now;
    }

    public static bool GetDidToday(string key) => GetDateTime(key, Never).Date == Clock.Today;

    public static bool GetDidThisWeek(string key) =>
        TimeHelper.AreDatesAreInTheSameWeek(GetDateTime(key, Never), Clock.Today);

    public static bool GetDidWithinTime(string key, TimeSpan span) => Clock.Now - GetDateTime(key, Never) < span;

    public static void SetDidToday(string key, bool did) => SetDateTime(key, did ? Clock.Today : Never);

    public static void SetDidNow(string key, bool did) => SetDateTime(key, did ? Clock.Now : Never);

    /// <summary>Starts afresh on a later day only, so setting the clock back keeps the count.</summary>
    public static int GetCountToday(string key, int defaultCount)
    {
        if (GetDateTime(key + DaySuffix, Never) < Clock.Today)
            RestartCount(key, DaySuffix, defaultCount);
        return Prefs.GetInt(key, defaultCount);
    }

    public static void SetCountToday(string key, int count) => Prefs.SetInt(key, count);

    public static void AddCountToday(string key, int howMany) => SetCountToday(key, howMany + GetCountToday(key, 0));

    /// <summary>Starts afresh in any other week, earlier or later.</summary>
    public static int GetCountThisWeek(string key, int defaultCount)
    {
        if (!GetDidThisWeek(key + WeekSuffix))
            RestartCount(key, WeekSuffix, defaultCount);
        return Prefs.GetInt(key, defaultCount);
    }

    public static void SetCountThisWeek(string key, int count) => Prefs.SetInt(key, count);

    public static void AddCountThisWeek(string key, int howMany) =>
        SetCountThisWeek(key, howMany + GetCountThisWeek(key, 0));

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue = false) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    static void RestartCount(string key, string dateSuffix, int count)
    {
        SetDateTime(key + dateSuffix, Clock.Today);
        Prefs.SetInt(key, count);
    }
}
