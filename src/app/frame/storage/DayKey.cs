using System.Globalization;
using System.Linq;

/// <summary>
/// The key of a stored value that holds for one local day, made of a name and the day's date. The date is spelt
/// one way whatever the device's language, so that a relaunch in another language finds the same day.
/// </summary>
/// <remarks>
/// Earlier versions spelt the date as the device's culture writes it. A save holds such keys of one day only, the day
/// on which it first had its keys spelt one way: on that day they are still read, in the culture of that first launch
/// and in the current one, and the first write of the day moves the value to the fixed spelling.
/// </remarks>
public sealed class DayKey
{
    // Saved games use these keys.
    const string ChangeoverDayKey = "DAY_KEY_SPELLING_CHANGED";
    const string ChangeoverCultureKey = "DAY_KEY_SPELLING_CULTURE";

    static (DateTime Day, CultureInfo Culture)? changeover;

    /// <summary>Midnight as United States English writes it, with a plain space: most saved games use it.</summary>
    static readonly CultureInfo Spelling = MakeSpelling();

    readonly Func<DateTime, IFormatProvider, string> spell;
    readonly bool spellsTimeOfDay;

    DayKey(Func<DateTime, IFormatProvider, string> spell, bool spellsTimeOfDay) =>
        (this.spell, this.spellsTimeOfDay) = (spell, spellsTimeOfDay);

    /// <summary>Today's key.</summary>
    public string Today => spell(Clock.Today, Spelling);

    /// <summary>The name followed by the day's midnight in the general date and time form.</summary>
    public static DayKey Named(string name) => new((day, format) => name + day.ToString(format), false);

    /// <summary>
    /// A custom date pattern, letters of the words included. Earlier versions wrote it at the current time, so
    /// their key changed with the culture's AM/PM designator.
    /// </summary>
    public static DayKey Pattern(string pattern) => new((day, format) => day.ToString(pattern, format), true);

    /// <summary>The largest of today's values under any spelling, or the default when there is none.</summary>
    public int GetInt(int defaultValue) =>
        Max(TodaysKeys().Where(Prefs.HasKey).Select(key => Prefs.GetInt(key)), defaultValue);

    public void SetInt(int value)
    {
        Prefs.SetInt(Today, value);
        foreach (string key in EarlierKeys())
            Prefs.DeleteKey(key);
    }

    public bool GetBool() => GetInt(0) == 1;

    public void SetBool(bool value) => SetInt(value ? 1 : 0);

    /// <summary>As <see cref="GetInt"/>, with the checks of <see cref="EncryptedPlayerPrefs"/>.</summary>
    public int GetGuardedInt(int defaultValue) => Max(
        TodaysKeys().Where(Prefs.HasKey).Select(GuardedValue).OfType<int>(), defaultValue);

    public void SetGuardedInt(int value)
    {
        EncryptedPlayerPrefs.SetInt(Today, value);
        foreach (string key in EarlierKeys())
            EncryptedPlayerPrefs.DeleteKey(key);
    }

    // A value whose check fails gives whatever default it is asked with.
    static int? GuardedValue(string key) =>
        EncryptedPlayerPrefs.GetInt(key, 0) is var value && value == EncryptedPlayerPrefs.GetInt(key, 1) ? value : null;

    static int Max(IEnumerable<int> values, int defaultValue) =>
        values.Select(value => (int?)value).Max() ?? defaultValue;

    IEnumerable<string> TodaysKeys() => EarlierKeys().Prepend(Today);

    IEnumerable<string> EarlierKeys()
    {
        (DateTime changeoverDay, CultureInfo earlierCulture) = Changeover;
        if (Clock.Today != changeoverDay)
            return [];

        const int Noon = 12;
        DateTime[] times = spellsTimeOfDay ? [Clock.Today, Clock.Today.AddHours(Noon)] : [Clock.Today];
        CultureInfo[] cultures = [earlierCulture, CultureInfo.CurrentCulture];
        return cultures.SelectMany(culture => times.Select(time => spell(time, culture)))
            .Distinct()
            .Where(key => key != Today);
    }

    /// <summary>
    /// The day on which this save first had its keys spelt one way, and the culture of that launch: the language of
    /// the earlier versions' keys, unless it changed just before the update.
    /// </summary>
    /// <remarks>
    /// After that day no key of the old spelling can be today's; looking for one could only find another day's, as
    /// one culture writes the third of April the way another writes the fourth of March.
    /// </remarks>
    static (DateTime Day, CultureInfo Culture) Changeover => changeover ??= ReadChangeover() ?? WriteChangeover();

    static (DateTime, CultureInfo)? ReadChangeover()
    {
        DateTime day = PlayerPrefsHelper.GetDateTime(ChangeoverDayKey, DateTime.MinValue);
        if (day == DateTime.MinValue || !Prefs.HasKey(ChangeoverCultureKey))
            return null;

        try
        {
            return (day, CultureInfo.GetCultureInfo(Prefs.GetString(ChangeoverCultureKey, "")));
        }
        catch (CultureNotFoundException)
        {
            return (day, CultureInfo.CurrentCulture);
        }
    }

    static (DateTime, CultureInfo) WriteChangeover()
    {
        PlayerPrefsHelper.SetDateTime(ChangeoverDayKey, Clock.Today);
        Prefs.SetString(ChangeoverCultureKey, CultureInfo.CurrentCulture.Name);
        return (Clock.Today, CultureInfo.CurrentCulture);
    }

    static CultureInfo MakeSpelling()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        DateTimeFormatInfo format = culture.DateTimeFormat;
        (format.ShortDatePattern, format.LongTimePattern) = ("M/d/yyyy", "h:mm:ss tt");
        (format.AMDesignator, format.PMDesignator) = ("AM", "PM");
        return CultureInfo.ReadOnly(culture);
    }
}
