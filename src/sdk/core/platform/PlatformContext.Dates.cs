using System.Globalization;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

public sealed partial class PlatformContext
{
    const string LastPlayedKey = "lastPlayed";
    const string InstalledKey = "installed";
    const string DatesMigratedKey = "PC_DATETIME_COMPLETED_MIGRATION";
    const string StoredDateFormat = SafeConvertUtil.DefaultFormat;

    public bool isFirstRun { get; private set; }

    /// <summary>When the previous run last paused or quit, in UTC.</summary>
    public DateTime lastPlayed { get; private set; }

    /// <summary>When the SDK first started on this device, in UTC.</summary>
    public DateTime installed { get; private set; }

    void LoadDates()
    {
        isFirstRun = !Prefs.HasKey(LastPlayedKey);
        if (!isFirstRun && !PlayerPrefsUtil.GetBool(DatesMigratedKey))
        {
            MigrationDateTime(LastPlayedKey);
            MigrationDateTime(InstalledKey);
            PlayerPrefsUtil.SetBool(DatesMigratedKey, true);
            Prefs.Save();
        }

        lastPlayed = PlayerPrefsUtil.GetDateTime(LastPlayedKey, Clock.UtcNow);
        installed = PlayerPrefsUtil.GetDateTime(InstalledKey, DateTime.MinValue);
        if (installed == DateTime.MinValue)
        {
            installed = Clock.UtcNow;
            PlayerPrefsUtil.SetDateTime(InstalledKey, installed);
            Prefs.Save();
        }
    }

    // Older builds stored their dates in the form of the device's culture.
    static void MigrationDateTime(string key)
    {
        string heading = $"MigrationDateTime::{key}";
        Debugger.Log(heading);
        if (!Prefs.HasKey(key))
        {
            Debugger.Log($"{heading} not found");
            return;
        }

        // Our own form comes first: a culture with another calendar would read its year as one of that calendar.
        string text = Prefs.GetString(key, "");
        if (DateTime.TryParseExact(text, StoredDateFormat, CultureInfo.InvariantCulture, default, out DateTime date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date))
        {
            PlayerPrefsUtil.SetDateTime(key, date);
        }
        else
        {
            Debugger.Log($"{heading} migration parse fail");
            Prefs.DeleteKey(key);
        }
    }

    static void StoreLastPlayed()
    {
        PlayerPrefsUtil.SetDateTime(LastPlayedKey, Clock.UtcNow);
        Prefs.Save();
    }
}
