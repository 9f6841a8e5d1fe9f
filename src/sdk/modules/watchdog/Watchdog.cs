namespace Veskel;

/// <summary>The application-not-responding watchdog, which starts by itself once the first scene has loaded.</summary>
public static class Watchdog
{
    const float StartTimeoutSeconds = 9;
    const float SmallestChangeSeconds = 0.01f;

    static IWatchdog? _watchdog;

    /// <summary>How many seconds of silence count as a stall; 0 before the start.</summary>
    public static float Timeout
    {
        get => Started()?.Timeout ?? 0;
        set
        {
            if (Started() is { } watchdog && Math.Abs(value - watchdog.Timeout) > SmallestChangeSeconds)
                watchdog.Timeout = value;
        }
    }

    public static bool TryGetStacktrace(out string stacktrace)
    {
        stacktrace = _watchdog?.GetStacktrace() ?? "";
        return stacktrace.Length > 0;
    }

    [StartupHook(StartupStage.AfterSceneLoad)]
    static void Start()
    {
        if (_watchdog is not null)
            return;

        _watchdog = Application.Platform == RuntimePlatform.Android ? new AndroidWatchdog() : new DefaultWatchdog();
        _watchdog.StartWatchdog(StartTimeoutSeconds);
    }

    static IWatchdog? Started()
    {
        if (_watchdog is null)
            Log.Error("[Watchdog] Not started.");
        return _watchdog;
    }
}
