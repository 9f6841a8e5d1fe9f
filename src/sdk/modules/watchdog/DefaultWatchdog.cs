namespace Veskel;

/// <summary>The watchdog of platforms that have no plug-in: it keeps a time-out and watches nothing.</summary>
sealed class DefaultWatchdog : IWatchdog
{
    public float Timeout
    {
        get;
        set
        {
            Log.Info(FormattableString.Invariant($"[Watchdog] Timeout set to {value:F2}s"));
            field = value;
        }
    }

    public void StartWatchdog(float timeout)
    {
        Timeout = timeout;
        Log.Info("[Watchdog] ANR Watchdog started.");
    }

    public string GetStacktrace() => "";
}
