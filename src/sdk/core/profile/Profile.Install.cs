using System.Globalization;
using System.Net;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

public static partial class Profile
{
    const string InstallVersionKey = "InstallVersion";
    const string CurrentVersionKey = "CurrentVersion";
    const string InstallTimeKey = "InstallTime";
    const string InstallPrefixKey = "InstallPrefix";
    const string InstallTimeFormat = "yyyy-MM-dd HH:mm:ss 'GMT'";

    static string? installVersion;
    static DateTime? installTimeUtc;

    public static event Action? OnSetPrefix;

    public static string CurrentVersion => Application.Version;

    /// <summary>The version of the previous run.</summary>
    public static string OldVersion { get; }

    public static bool IsVersionChanged => OldVersion != CurrentVersion;

    public static string InstallVersion
    {
        get
        {
            if (installVersion is null && !Prefs.HasKey(InstallVersionKey))
                InstallVersion = CurrentVersion;
            return installVersion ??= Prefs.GetString(InstallVersionKey, "");
        }
        set
        {
            installVersion = value;
            SavedPrefs.Set(InstallVersionKey, value);
        }
    }

    /// <summary>When the game was installed, in local time.</summary>
    public static DateTime InstallTime
    {
        get => Clock.ToLocal(InstallTimeUtc);
        set => StoreInstallTime(Clock.ToUtc(value));
    }

    /// <summary>The install time as it is stored and reported: UTC, escaped for a URL.</summary>
    public static string InstallTimeStr =>
        WebUtility.UrlEncode(InstallTimeUtc.ToString(InstallTimeFormat, CultureInfo.InvariantCulture));

    /// <summary>How many UTC midnights have passed since the install.</summary>
    public static short DaysAfterInstall => (short)(Clock.UtcNow - InstallTimeUtc.Date).Days;

    /// <summary>Names the variant of the balance data in use.</summary>
    public static string Prefix { get; private set; } = "";

    /// <summary>The prefix last used by the version that was installed.</summary>
    public static string InstallPrefix
    {
        get
        {
            // Every analytics event reads this, so an unchanged prefix must not cost a save.
            bool isStored = Prefs.HasKey(InstallPrefixKey) && Prefs.GetString(InstallPrefixKey, "") == Prefix;
            if (!isStored && CurrentVersion == InstallVersion)
                SavedPrefs.Set(InstallPrefixKey, Prefix);
            return Prefs.GetString(InstallPrefixKey, Prefix);
        }
    }

    static DateTime InstallTimeUtc => installTimeUtc ??= LoadInstallTime() ?? StoreInstallTime(Clock.UtcNow);

    public static string GetPrefix() => Prefix;

    public static void SetPrefix(string prefix)
    {
        Prefix = prefix;
        OnSetPrefix?.Invoke();
    }

    public static void CheckCurrentVersion()
    {
        if (IsVersionChanged)
        {
            Debugger.Verbose($"Profile.OnAppVersionChanged {OldVersion} => {CurrentVersion}");
            Platform.BroadcastMessage("OnAppVersionChanged", new[] { OldVersion, CurrentVersion });
        }

        Prefs.SetString(CurrentVersionKey, CurrentVersion);
    }

    static DateTime? LoadInstallTime()
    {
        string text = WebUtility.UrlDecode(Prefs.GetString(InstallTimeKey, ""));
        if (text.Length == 0)
            return null;
        if (DateTime.TryParseExact(text, InstallTimeFormat, CultureInfo.InvariantCulture, default, out DateTime time))
            return DateTime.SpecifyKind(time, DateTimeKind.Utc);

        Debugger.Error($"Profile.InstallTime parse Error : {text}");
        return null;
    }

    static DateTime StoreInstallTime(DateTime utc)
    {
        installTimeUtc = utc;
        Debugger.Verbose(FormattableString.Invariant($"Profile.InstallTime is set to {InstallTime}"));
        SavedPrefs.Set(InstallTimeKey, InstallTimeStr);
        return utc;
    }
}
