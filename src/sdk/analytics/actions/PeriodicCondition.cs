using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>One period of the <see cref="PeriodicTimer"/>, counted from a stored midnight.</summary>
public sealed class PeriodicCondition(string key, TimeSpan period)
{
    public event Action? Due;

    public string Key => key;

    public DateTime From => SafeConvertUtil.TryStringToDateTime(Prefs.GetString(FromKey, ""), out var from)
        ? from
        : Profile.InstallTime.Date;

    string FromKey => key + "_From";

    public void Check()
    {
        if (Clock.Now - From <= period)
            return;

        Due?.Invoke();
        SavedPrefs.Set(FromKey, SafeConvertUtil.DateTimeToString(Clock.Today));
    }
}
