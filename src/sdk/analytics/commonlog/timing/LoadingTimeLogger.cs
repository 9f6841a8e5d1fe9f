using CorlaModule.Core;
using CorlaPlatform.Diagnostics;

namespace CorlaModule.CommonLog;

/// <summary>Counts this run and, when asked, reports how long it has taken to get here.</summary>
public sealed class LoadingTimeLogger : ICommonLogger, IDisposable
{
    readonly DailyCounter dailyRunCounter = new("LOADING_TIME_LOGGER_DAILY_RUN_COUNT", "LOADING_TIME_LOGGER_SEND_DATE");
    readonly IntPlayerPrefs totalRunCounter = new("LOADING_TIME_LOGGER_TOTAL_RUN_COUNT");
    bool hasBeenPaused;
    bool hasBeenSent;

    public LoadingTimeLogger()
    {
        totalRunCounter.Set(totalRunCounter.Get(0) + 1);
        dailyRunCounter.CountOne();
        CommonLogEventSender.Register(this);
    }

    /// <summary>Sends the row once, and not after a pause, which would count as loading.</summary>
    public void SendLog()
    {
        Debugger.Verbose("<color=orange> CorlaModule.CommonLog.LoadingTimeLogger.SendLog:: "
            + $"hasBeenPaused : {hasBeenPaused}, hasBeenSent : {hasBeenSent} </color>");
        if (hasBeenPaused || hasBeenSent)
            return;

        CorlaPlatform.AnalyticsBase.AnalyticsHelper.LogEvent(
            Constants.LoadingTimeEventName, totalRunCounter.Get(0), dailyRunCounter.Value, (float)Time.Real);
        hasBeenSent = true;
    }

    public void OnApplicationPause(bool isPaused) => hasBeenPaused |= isPaused;

    public void Dispose() => CommonLogEventSender.Unregister(this);
}
