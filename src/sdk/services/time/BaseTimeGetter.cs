using System.Threading;

namespace CorlaModule.TimeUtility;

/// <summary>A source of the time, in UTC.</summary>
public interface ITimeGetter
{
    Task<(bool success, DateTime time, float jumpSec)> GetTime();
}

/// <summary>
/// A source with at most one request in flight: a new one, or disposal, cancels the wait for the last.
/// </summary>
public abstract class BaseTimeGetter : ITimeGetter, IDisposable
{
    protected const float RequestTimeout = 5;

    // A time service answers with one short time; a longer reply is no answer, refused before it is read.
    protected const int MaxReplyBytes = 4 * 1024;

    protected static readonly (bool, DateTime, float) Failure = (false, DateTime.MinValue, 0);

    CancellationTokenSource? cancelTokenSrc;

    protected bool isDisposed { get; private set; }

    public virtual void Dispose()
    {
        isDisposed = true;
        InvokeCancelTokenSource();
    }

    public abstract Task<(bool success, DateTime time, float jumpSec)> GetTime();

    protected void InvokeCancelTokenSource()
    {
        cancelTokenSrc?.Cancel();
        cancelTokenSrc?.Dispose();
        cancelTokenSrc = null;
    }

    /// <summary>Makes a request the one in flight.</summary>
    protected Task<T> Supersede<T>(Task<T> request)
    {
        InvokeCancelTokenSource();
        cancelTokenSrc = new CancellationTokenSource();
        return request.WaitAsync(cancelTokenSrc.Token);
    }
}
