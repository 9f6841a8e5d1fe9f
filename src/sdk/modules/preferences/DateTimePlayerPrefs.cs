/*
 * Keeps a date in the settings store as culture-independent text; CachedDateTimePlayerPrefs shares
 * Format and Parse.
 */
using System.Globalization;

namespace CorlaModule.Core;

/// <summary>One date-time of the settings store, kept as "MM/dd/yyyy HH:mm:ss".</summary>
public sealed class DateTimePlayerPrefs(string key, DateTime defaultValue)
{
    public DateTime Get() => Parse(Prefs.GetString(key, ""), defaultValue);

    public void Set(DateTime date) => Prefs.SetString(key, Format(date));

    public void SetNow() => Set(Clock.Now);

    /// <summary>
    /// Drops fractions of a second and the Kind: 12:30:05.7 reads back as 12:30:05, Unspecified.
    /// </summary>
    internal static string Format(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    internal static DateTime Parse(string text, DateTime fallback) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date) ? date : fallback;
}
