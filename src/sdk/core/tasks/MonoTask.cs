/*
 * Passes work from other threads to the frame update through a locked queue. ExecuteOnMainThread
 * runs an action at once on the main thread and queues it otherwise; Update empties the queue in
 * order of arrival.
 */
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform;

/// <summary>Carries the task runner's routines and calls, once a frame, what other threads have handed over.</summary>
public sealed class MonoTask : Component
{
    readonly Queue<Action?> executeOnMainThreadQueue = new();

    public void ExecuteOnMainThread(Action? action)
    {
        if (Debugger.IsOnMainThread)
        {
            // Runs ahead of anything still queued, and its exceptions reach the caller.
            action?.Invoke();
            return;
        }

        lock (executeOnMainThreadQueue)
        {
            executeOnMainThreadQueue.Enqueue(action);
            Debugger.Verbose($"MonoTask.ExecuteOnMainThread Registered: {executeOnMainThreadQueue.Count}");
        }
    }

    protected override void Update()
    {
        // Held while the actions run, so an action must not wait for a thread that is itself
        // queueing work here.
        lock (executeOnMainThreadQueue)
        {
            while (executeOnMainThreadQueue.Count > 0)
            {
                Debugger.Verbose($"MonoTask.Update Trying Action: {executeOnMainThreadQueue.Count}");
                // Caught per action: if the second of three throws, the third still runs. The
                // failed one has left the queue and isn't retried.
                try
                {
                    executeOnMainThreadQueue.Dequeue()?.Invoke();
                }
                catch (Exception e)
                {
                    Debugger.Error($"MonoTask.Update Exception: {e}");
                }
            }
        }
    }
}
