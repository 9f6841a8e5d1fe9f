namespace CorlaModule.Network;

public static partial class WebRequestHelper
{
    // A frame this long is a hitch or a spell in the background, and says nothing about the server.
    const double UncountedFrameSeconds = 0.5;

    // A server that sends a byte now and then is never silent for long, and would hold its caller, and a curtain over
    // the screen, for as long as it liked: so a whole exchange may take this many of its time-outs, and no more.
    const double ExchangeTimeouts = 4;

    static readonly List<int> runningReqs = [];
    static readonly List<int> stopReqs = [];
    static int nextReqId = 1;

    /// <summary>What the helper itself did to a request.</summary>
    public enum CustomError
    {
        None = 0,
        Cancel = 1,
        TimeOut = 2,
    }

    /// <summary>Ends a request of the callback style. An id that is not running is ignored.</summary>
    public static void StopRequest(int reqId)
    {
        if (runningReqs.Contains(reqId))
            stopReqs.Add(reqId);
    }

    /// <summary>Ends every request; the awaited ones fail with a <see cref="WebRequestException"/>.</summary>
    public static void CancelAllRequest() => stopReqs.AddRange(runningReqs);

    static async Task<WebResult<T>> WaitForRequest<T>(WebResult<T> result, float timeout, int reqId)
    {
        WebRequest request = result.www;
        double stillSeconds = 0, countedSeconds = 0, lastLook = Time.Real;
        float lastProgress = 0;
        bool isTimedOut = false;

        bool HasEnded()
        {
            double frameSeconds = Time.Real - lastLook;
            lastLook += frameSeconds;
            double counted = frameSeconds < UncountedFrameSeconds ? frameSeconds : 0;
            (stillSeconds, countedSeconds) = (stillSeconds + counted, countedSeconds + counted);
            if (request.IsDone || stopReqs.Contains(reqId))
                return true;
            if (request.DownloadProgress != lastProgress)
            {
                lastProgress = request.DownloadProgress;
                result.progressCallback?.Invoke(lastProgress);
                stillSeconds = 0;
            }

            return isTimedOut = stillSeconds > timeout || countedSeconds > timeout * ExchangeTimeouts;
        }

        runningReqs.Add(reqId);
        try
        {
            request.Send();
            lastLook = Time.Real;
            isTimedOut = timeout < 0;
            if (!isTimedOut)
                await MainLoop.WaitUntil(HasEnded);
        }
        finally
        {
            runningReqs.Remove(reqId);
        }

        CustomError stop = stopReqs.RemoveAll(id => id == reqId) > 0 ? CustomError.Cancel : CustomError.None;
        return result with { customError = isTimedOut ? CustomError.TimeOut : stop };
    }

    /// <summary>One request while it is watched.</summary>
    readonly record struct WebResult<TCallback>(
        WebRequest www,
        TCallback? callback = default,
        ProgressCallback? progressCallback = null,
        CustomError customError = CustomError.None);
}
