/*
 * Measures a step between Get and Dispose with pooled trackers. Dispose hands the tracker back to
 * the pool, and OnAbandoned then logs the time and clears the traces for the next user.
 */
using CorlaModule.Utility;
using CorlaPlatform.Diagnostics;
using Ombrel;

/// <summary>Times one step on the main thread and, when disposed, reports it if it was slow.</summary>
public class ANRLoggingTimeTracker() : TimeTracker("Temp"), IPoolable
{
    /// <summary>
    /// The higher limit is tested first, so a step gets one report at most: 3000 ms gives the first
    /// grade, 1800 ms the second, and exactly 1250 ms none.
    /// </summary>
    const int FirstWarnMilliSeconds = 2500;
    const int SecondWarnMilliSeconds = 1250;
    const string StartMessage = "Start";
    const int FewestTracesToList = 3;

    static readonly Pool<ANRLoggingTimeTracker> pool = new();

    public static ANRLoggingTimeTracker Get(string label)
    {
        ANRLoggingTimeTracker tracker = pool.Get();
        tracker.SetName(label);
        return tracker;
    }

    public override string ExportDebugLog()
    {
        string total = $"TimeTracker_{Name} : Total {TotalElapsedTime}ms";
        if (Count < FewestTracesToList)
            return total;

        string listing = base.ExportDebugLog();
        // Swaps the first line of the base listing for the total. The listing must contain a line
        // break.
        return total + listing[listing.IndexOf('\n')..];
    }

    public override void Dispose() => pool.Abandon(this);

    public virtual void OnPrepared()
    {
        if (!TimeTraces.Exists(static trace => trace.message == StartMessage))
            TimeTraces.Add(new TimeTrace(0, 0, StartMessage));
        Restart();
    }

    public virtual void OnAbandoned()
    {
        // Must come before the clearing, as the log reads the traces.
        TrySendLog();
        TimeTraces.Clear();
    }

    void TrySendLog()
    {
        CheckPoint(Name + " :: End Process");
        long elapsedMs = TotalElapsedTime;
        if (elapsedMs > FirstWarnMilliSeconds)
            Report("FistWarn", FirstWarnMilliSeconds); // The dashboards filter on this spelling.
        else if (elapsedMs > SecondWarnMilliSeconds)
            Report("SecondWarn", SecondWarnMilliSeconds);
        Debugger.Verbose(ExportDebugLog());
    }

    void Report(string grade, int limitMs) => LogHelper.SendAssertLog(
        $"ANRLoggingTimeTracker_{Name}_{grade}", $"The process took more than {limitMs} ms.", sendCrashlyticsLog: true);
}
