using System.Threading;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>
    /// Steps until the task ends, no faster than the real clock. A task that waits on a real socket needs this, or its
    /// time-out would be simulated away before any answer could come.
    /// </summary>
    public T AwaitInRealTime<T>(Task<T> task, double seconds = 60)
    {
        AwaitInRealTime((Task)task, seconds);
        return task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="AwaitInRealTime{T}(Task{T}, double)"/>
    public void AwaitInRealTime(Task task, double seconds = 60)
    {
        WaitUntil(() => SpinWait.SpinUntil(() => task.IsCompleted, TimeSpan.FromSeconds(FrameSeconds)), seconds);
        task.GetAwaiter().GetResult();
    }
}
