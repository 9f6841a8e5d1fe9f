namespace Lumivale.StandIns;

/// <summary>
/// Stands in for the device's not-responding watchdog. A desktop does not end an application for stalling, so it
/// keeps its time-out and reports no trace.
/// </summary>
public sealed class WatchdogPlugin
{
    /// <summary>The plug-in that was started last.</summary>
    public static WatchdogPlugin? Running { get; private set; }

    /// <summary>A trace to report, as if an earlier stall had left it.</summary>
    public static string ScriptedTrace { get; set; } = "";

    public long TimeoutMs { get; private set; }

    public void StartWatchdog(long timeoutMs)
    {
        SetTimeout(timeoutMs);
        Running = this;
    }

    public void SetTimeout(long timeoutMs) => TimeoutMs = timeoutMs;

    public string GetStacktrace() => ScriptedTrace;
}
