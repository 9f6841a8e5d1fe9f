using Quorvel;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>Real seconds spent in the foreground over all launches. Each pause stores them.</summary>
sealed class PlayClock(string storedKey) : IApplicationEventListener
{
    /// <summary>How often the clock's readers look at it.</summary>
    public const int PollIntervalMs = 1000;

    double? runningSince;

    public int callbackOrder => 0;

    public float StoredSeconds => Prefs.GetFloat(storedKey, 0);

    public float TotalSeconds => StoredSeconds + (float)(Time.Real - runningSince ?? 0);

    public void Start()
    {
        ApplicationEventHelper.AddListener(this);
        runningSince = Time.Real;
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
            SavedPrefs.Set(storedKey, TotalSeconds);

        runningSince = paused ? null : Time.Real;
    }

    public void OnApplicationFocus(bool focused)
    {
    }

    public void OnApplicationQuit()
    {
    }
}
