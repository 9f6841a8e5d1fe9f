using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>What the SDK knows about this installation and its user.</summary>
public static partial class Profile
{
    const string LastStageKey = "TERVO.LastStage";
    const string IntegrityCheckKeyKey = "UserStatics.ICK";

    static string? _UUID;
    static string? _VID;

    // The previous run's version has to be read before anything records this run's.
    static Profile() =>
        OldVersion = Prefs.HasKey(CurrentVersionKey) ? Prefs.GetString(CurrentVersionKey, "") : InstallVersion;

    public static event Action? OnSetEduUserCode;

    /// <summary>A random id of this installation.</summary>
    public static string UUID => _UUID ??= LoadOrCreateUuid();

    /// <summary>The id under which the services know this device.</summary>
    public static string VID => _VID ??= LoadVid();

    public static string EduUserCode { get; private set; } = "";

    public static bool IsEduUser => EduUserCode.Length > 0;

    public static string LastStageName
    {
        get => Prefs.GetString(LastStageKey, "initial");
        set => SavedPrefs.Set(LastStageKey, value);
    }

    public static string IntegrityCheckKey
    {
        get => Prefs.GetString(IntegrityCheckKeyKey, "");
        set => SavedPrefs.Set(IntegrityCheckKeyKey, value);
    }

    // The four attribution values are stored under the names of their properties.
    public static string Campaign
    {
        get => Prefs.GetString(nameof(Campaign), "");
        set => SavedPrefs.Set(nameof(Campaign), value);
    }

    public static string AFSiteID
    {
        get => Prefs.GetString(nameof(AFSiteID), "");
        set => SavedPrefs.Set(nameof(AFSiteID), value);
    }

    public static string MediaSource
    {
        get => Prefs.GetString(nameof(MediaSource), "");
        set => SavedPrefs.Set(nameof(MediaSource), value);
    }

    public static string AFKeywords
    {
        get => Prefs.GetString(nameof(AFKeywords), "");
        set => SavedPrefs.Set(nameof(AFKeywords), value);
    }

    public static Task Init(Action<float>? progress = null)
    {
        SetUserLv(Prefs.GetInt(UserLvKey, UserLv));
        GetUserCountry().Forget();
        CheckCurrentVersion();
        UpdateSessionStartTime();
        UpdateExtraDailySessionTime();
        progress?.Invoke(1);
        return Task.CompletedTask;
    }

    public static void AuthorizeEduUser(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            Debugger.Warning("Profile.AuthorizeEduUser::Null or Empty userCode");
            return;
        }

        EduUserCode = code;
        OnSetEduUserCode?.Invoke();
    }

    static string LoadOrCreateUuid()
    {
        if (!Prefs.HasKey(nameof(UUID)))
            SavedPrefs.Set(nameof(UUID), DeviceIdStore.Generate());
        return Prefs.GetString(nameof(UUID), "");
    }

    static string LoadVid()
    {
        string vid = NativeInterface.VendorIdentifier();
        if (vid.Length == 0)
            Debugger.Warning("Profile.VID not found");
        return vid;
    }
}
