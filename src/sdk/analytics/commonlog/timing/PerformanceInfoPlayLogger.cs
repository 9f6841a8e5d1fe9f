/*
 * Starts a loop on construction that waits ten seconds, sends a row and begins the next window.
 * Each row has the frame rate of its own window but the moves of the whole session so far. Finish
 * cuts the current wait short, so the loop sends one last row and ends.
 */
using System.Threading;

namespace CorlaModule.CommonLog;

/// <summary>Reports the frame rate of a play session every ten seconds, until it is finished.</summary>
public sealed class PerformanceInfoPlayLogger
{
    const int LOGGING_SECONDS = 10;

    readonly int order =
        new DailyCounter("PERFORMANCE_INFO_PLAY_LOGGER_ORDER", "PERFORMANCE_INFO_PLAY_LOGGER_ORDER_DATE").CountOne();

    readonly CancellationTokenSource tokenSource = new();
    int moveCount;
    FinishReason finishReason;

    public PerformanceInfoPlayLogger() => ReportAsync().Forget();

    public enum FinishReason
    {
        EXIT = -1,
        NONE = 0,
        CLEAR = 1,
    }

    public void AddMoveCount(int count) => moveCount += count;

    /// <summary>Ends the session; the window measured so far is sent with the reason.</summary>
    public void Finish(FinishReason reason)
    {
        // Set before the cancel, because the last row reads it once the wait ends.
        finishReason = reason;
        tokenSource.Cancel();
    }

    async Task ReportAsync()
    {
        for (int window = 1; !tokenSource.IsCancellationRequested; window++)
        {
            int startFrame = Time.Frame;
            double startedAt = Time.Real;
            // A cancelled wait does not throw here, so the unfinished window still reaches the log
            // call below.
            await MainLoop.Delay(TimeSpan.FromSeconds(LOGGING_SECONDS), tokenSource.Token).ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            LogHelper.Log(Constants.PerformanceInfoEventName,
            [
                "performance",
                order.ToRowText(),
                (window * LOGGING_SECONDS).ToRowText(),
                TessalyStage.StageName,
                moveCount.ToRowText(),
                PerformanceInfoLogger.FrameRate(startFrame, Time.Real - startedAt),
                ((int)finishReason).ToRowText(),
            ]);
        }
    }
}
