/*
 * Raises Due once the stored midnight lies more than one period back.
 */
using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>One period of the <see cref="PeriodicTimer"/>, counted from a stored midnight.</summary>
public sealed class PeriodicCondition(string key, TimeSpan period)
{
    public event Action? Due;

    public string Key => key;

    public DateTime From => PlayerPrefsUtil.GetDateTime(FromKey, Profile.InstallTime.Date);

    string FromKey => key + "_From";

    public void Check()
    {
        if (Clock.Now - From <= period)
            return;

        Due?.Invoke();
        // Restarts from today's midnight, so several missed periods give one callback: From on
        // Monday, checked on Thursday, fires once.
        SavedPrefs.Set(FromKey, SafeConvertUtil.DateTimeToString(Clock.Today));
    }
}
