using System.Collections.Concurrent;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// Awaitable waits on the frame loop. They resume on the main thread before the frame's updates, cost at least one
/// frame, and stand still while the application is paused.
/// </summary>
public static class MainLoop
{
    static readonly ConcurrentQueue<Action> Posted = new();
    static readonly List<Waiter> Waiters = [];
    static int mainThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Runs an action on the main thread in the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static Task NextFrame(CancellationToken cancel = default) => WaitUntil(static () => true, cancel);

    /// <summary>Waits on game time.</summary>
    public static Task Delay(int milliseconds, CancellationToken cancel = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancel);

    /// <summary>Waits on game time.</summary>
    public static Task Delay(TimeSpan span, CancellationToken cancel = default)
    {
        double end = Time.Precise + span.TotalSeconds - Time.ToleranceSeconds;
        return WaitUntil(() => Time.Precise >= end, cancel);
    }

    /// <summary>Waits on real time, which also passes during a pause.</summary>
    public static Task RealDelay(int milliseconds, CancellationToken cancel = default)
    {
        double end = Time.Real + milliseconds / 1000.0 - Time.ToleranceSeconds;
        return WaitUntil(() => Time.Real >= end, cancel);
    }

    public static Task WaitWhile(Func<bool> condition, CancellationToken cancel = default) =>
        WaitUntil(() => !condition(), cancel);

    public static Task WaitFor(IWaitable waitable, CancellationToken cancel = default) =>
        WaitUntil(() => waitable.IsDone, cancel);

    /// <summary>Asks once a frame, starting with the next. An exception in the condition fails the task.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancel = default)
    {
        var waiter = new Waiter(condition, cancel, Time.Frame);
        if (IsMainThread)
            Waiters.Add(waiter);
        else
            AddFromOtherThread(waiter);
        return waiter.Task;
    }

    /// <summary>Await this to go on on the main thread: at once when already there, else in the next frame.</summary>
    public static MainThreadHop ToMainThread() => default;

    /// <summary>Lets a task run unattended. A failure is logged; a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void ClaimThread()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new FrameContext());
        TaskScheduler.UnobservedTaskException += (_, failure) => Log.Exception(failure.Exception);
    }

    internal static void Pump()
    {
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out Action? action); left--)
            Log.Guard(action);
        for (int i = 0, count = Waiters.Count; i < count; i++)
            Waiters[i].Poll();
        Waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    static void AddFromOtherThread(Waiter waiter) => Post(() => Waiters.Add(waiter));

    sealed class Waiter(Func<bool> condition, CancellationToken cancel, int startFrame) : TaskCompletionSource
    {
        public void Poll()
        {
            try
            {
                if (cancel.IsCancellationRequested)
                    SetCanceled(cancel);
                else if (startFrame != Time.Frame && condition())
                    SetResult();
            }
            catch (Exception e)
            {
                TrySetException(e);
            }
        }
    }

    sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainLoop.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
