/*
 * Runs a loop from construction that reads records from the queue and sends each as a GET request.
 * Start waits for the platform context, restores the queue and frees interrupted records; after
 * that it makes a pass at each interval, once the server clock is valid and if the network and the
 * terms allow it. A pass marks its records SENDING, and the outcome either deletes a record or
 * leaves it as FAILURE for a later pass. The requests in flight are kept in requestSet, which
 * limits a pass and lets WantsToQuit abort them.
 */
using System.Linq;
using System.Threading;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>
/// Sends the queued records, one request each, until the service takes them or they have failed too often.
/// </summary>
public sealed class QuilletDispatcher : IDisposable
{
    const string LogPrefix = "AnalyticsNimbroSender.";
    const int MaxTryCount = 5;
    const double TimeoutSeconds = 3;

    // The service's answer is its status; its body is not read, and more of it than a few words is not taken in.
    const int MaxReplyBytes = 4 * 1024;

    readonly string NimbroLogUrl;
    readonly QuilletQueue database;
    readonly QuilletDataBuilder dataBuilder;
    readonly CancellationTokenSource cancelTokenSrc = new();
    readonly HashSet<WebRequest> requestSet = [];

    public QuilletDispatcher(
        string url, QuilletQueue database, QuilletDataBuilder dataBuilder, int interval, int requestCount)
    {
        (NimbroLogUrl, this.database, this.dataBuilder) = (url, database, dataBuilder);
        (Interval, RequestCountAtOnce) = (interval, requestCount);
        Start().Forget();
    }

    /// <summary>The milliseconds of game time between two passes.</summary>
    public int Interval { get; set; }

    public int RequestCountAtOnce { get; set; }

    public void SendLogImmediately(LogSchema record) => SendLogImmediatelyAsync(record).Forget();

    /// <summary>Sends the record without a pass, and leaves its queued copy alone.</summary>
    public async Task SendLogImmediatelyAsync(LogSchema record)
    {
        if (dataBuilder.TryCreateNimbroLogLoadingData(record, out var pairs))
            await SendLogInternal(record.EventName, pairs);
        else
            Debugger.Error(LogPrefix + "SendLogImmediatelyAsync:: Error - parsing logdata");
    }

    /// <summary>Aborts what is in flight; the records stay queued. It never holds the quit up.</summary>
    public bool WantsToQuit()
    {
        // Copied first, because an aborted request may run the finally block of SendLogInternal,
        // which removes it from the set.
        WebRequest[] inFlight = [.. requestSet];
        if (inFlight.Length == 0)
            return true;

        Debugger.Verbose("-------- AnalyticsNimbroSender :: WantsToQuit");
        requestSet.Clear();
        Array.ForEach(inFlight, request => request.Abort());
        Debugger.Verbose($"AnalyticsNimbroSender Abort count: {inFlight.Length}");
        return true;
    }

    /// <summary>
    /// Cancels only the waits in Start; requests in flight are left to WantsToQuit.
    /// </summary>
    public void Dispose() => cancelTokenSrc.Cancel();

    async Task Start()
    {
        CancellationToken cancel = cancelTokenSrc.Token;
        try
        {
            await MainLoop.WaitUntil(() => PlatformContext.Instance != null, cancel);
            ClearExpiredData();
            // Must come before the first pass, since a pass skips records in the SENDING state and
            // would never pick up the interrupted ones.
            MakeStateFresh();
            while (true)
            {
                // The interval is read before each wait, so a change counts from the next one, and
                // a negative value counts as zero.
                await MainLoop.Delay(Math.Max(Interval, 0), cancel);
                await MainLoop.WaitUntil(() => dataBuilder.IsValidServerTime, cancel);
                if (Application.IsNetworkReachable && AnalyticsManager.TermsAllowSending)
                    RequestLogs(RequestCountAtOnce);
            }
        }
        catch (OperationCanceledException e)
        {
            Debugger.Warning($"{LogPrefix}QuilletDispatcher:: Stopped due to cancellation :{e.Message}");
        }
    }

    void ClearExpiredData()
    {
        int expiredCount = database.Restore();
        Debugger.Verbose($"{LogPrefix}Condition:: {dataBuilder.HasFinishedInit} {database.Records.Count > 0}");
        if (expiredCount > 0)
            Debugger.Verbose($"{LogPrefix}ClearExpiredData:: Deleted Log Count {expiredCount}");
    }

    /// <summary>Starts over with the records that were on their way when the last run ended.</summary>
    void MakeStateFresh()
    {
        List<LogSchema> interrupted = [.. database.Records.Where(record => record.State == LogState.SENDING)];
        interrupted.ForEach(record => database.Update(record, LogState.PENDING, tryCount: 0));
        if (interrupted.Count > 0)
            Debugger.Verbose($"{LogPrefix}MakeStateFresh:: {interrupted.Count} logs was refreshing");
    }

    void RequestLogs(int maxRequestCount)
    {
        var waiting = database.Records.Where(static record => record.State != LogState.SENDING);
        // With 10 allowed and 4 in flight, at most 6 are started, and none if the difference is
        // zero or less. The list is completed first, because each send changes the states that the
        // filter reads.
        foreach (LogSchema record in waiting.Take(maxRequestCount - requestSet.Count).ToList())
            SendAndDeleteLog(record, MaxTryCount).Forget();
    }

    async Task SendAndDeleteLog(LogSchema record, int maxTryCount)
    {
        bool isAccepted = false;
        if (dataBuilder.TryCreateNimbroLogLoadingData(record, out var pairs))
        {
            // Marked before the request is awaited, so the next pass does not send the record a
            // second time and the next run can tell that it was interrupted.
            database.Update(record, LogState.SENDING, record.TryCount);
            isAccepted = await SendLogInternal(record.EventName, pairs);
        }
        else
        {
            Debugger.Error(LogPrefix + "CreateNimbroLogData:: Error - parsing logdata");
        }

        // With a limit of 5, five failures raise the count from 0 to 5 and the sixth deletes the
        // record. A record whose pairs could not be made counts as a failure too.
        if (isAccepted || record.TryCount >= maxTryCount)
            database.Delete(record);
        else
            database.Update(record, LogState.FAILURE, record.TryCount + 1);
    }

    async Task<bool> SendLogInternal(string eventName, Dictionary<string, string> pairs)
    {
        string url = NimbroLogUrl + AnalyticsUtils.ConvertDict2UriQuery(pairs);
        // Only the text for the debug log is masked; the request uses the full url.
        string shownUrl = AnalyticsUtils.CarriesSecret(eventName)
            ? $"{NimbroLogUrl}?event={eventName}&{AnalyticsUtils.MaskedText}"
            : url;
        Debugger.Verbose($"{LogPrefix}SendLog::url: {shownUrl}");

        using var request = new WebRequest("GET", url)
        {
            TimeoutSeconds = TimeoutSeconds,
            MaxReplyBytes = MaxReplyBytes,
        };
        try
        {
            requestSet.Add(request);
            await request.SendAsync();
            // A status from 1 to 399 counts as accepted, redirects included; 404 or 500 leads to
            // another try.
            bool isAccepted = request.StatusCode is > 0 and < 400;
            string outcome = isAccepted ? "Complete url" : "Complete with error code response";
            Debugger.Verbose(
                $"{LogPrefix}SendLog:: {outcome}: {shownUrl}, err:{request.Error}, code:{request.StatusCode}");
            return isAccepted;
        }
        catch (Exception e)
        {
            // An exception becomes a failed send, so that SendAndDeleteLog still goes on to update
            // or delete the record.
            Debugger.Error($"{LogPrefix}SendLog:: Exception {e.Message}");
            return false;
        }
        finally
        {
            requestSet.Remove(request);
        }
    }
}
