using System.Threading;

namespace CorlaModule.Network;

/// <summary>
/// Watches whether something can be reached, and calls back when the verdict changes. The system's network flag can
/// declare a loss at once; the check itself is repeated quickly while it fails and slowly while it succeeds.
/// </summary>
public abstract class CheckRoutine
{
    /// <summary>How long one active check may take, in seconds.</summary>
    protected const float CheckTimeout = 15;

    readonly byte maxTryCount;
    readonly float tryInterval;
    readonly float reachableInterval;
    readonly Action<bool> callback;
    readonly CancellationTokenSource cancelTokenSrc = new();
    byte currTryCount;
    double intervalAcc;
    double lastLookSeconds = Time.Real;
    Status status;
    bool isStopped;

    protected CheckRoutine(byte maxTryCount, float tryInterval, float reachableInterval, int key, Action<bool> callback)
    {
        this.maxTryCount = maxTryCount;
        this.tryInterval = tryInterval;
        this.reachableInterval = reachableInterval;
        this.key = key;
        this.callback = callback;
        UpdateLoop().Forget();
    }

    public enum Status
    {
        None = 0,
        Reachable = 1,
        NotReachable = 2,
    }

    public int key { get; }

    /// <summary>After this the callback is never called again, not even for a check that is under way.</summary>
    public void StopUpdateLoop()
    {
        if (isStopped)
            return;
        isStopped = true;
        cancelTokenSrc.Cancel();
        cancelTokenSrc.Dispose();
    }

    protected abstract Task<bool> Check();

    async Task UpdateLoop()
    {
        while (!isStopped)
        {
            await MainLoop.WaitUntil(() => isStopped || IsCheckDue());
            if (isStopped)
                return;

            bool isReachable = await Check().WaitAsync(cancelTokenSrc.Token);
            lastLookSeconds = Time.Real;
            intervalAcc = isReachable ? reachableInterval : tryInterval;
            currTryCount = isReachable ? (byte)0 : unchecked((byte)(currTryCount + 1));
            if (!isStopped && (isReachable || currTryCount >= maxTryCount))
                Report(isReachable ? Status.Reachable : Status.NotReachable);
        }
    }

    bool IsCheckDue()
    {
        double frameSeconds = Time.Real - lastLookSeconds;
        lastLookSeconds += frameSeconds;
        if (Application.IsNetworkReachable)
            return (intervalAcc -= frameSeconds) <= 0;

        if (status != Status.NotReachable)
            intervalAcc = 0;
        Report(Status.NotReachable);
        return false;
    }

    void Report(Status verdict)
    {
        if (status == verdict)
            return;
        status = verdict;
        callback(verdict == Status.Reachable);
    }
}
