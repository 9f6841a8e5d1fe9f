namespace Lumivale.Engine;

/// <summary>
/// An iterator stepped by the frame loop. It may yield null (one frame), a <see cref="Wait"/>, an
/// <see cref="IWaitable"/>, a task, or another iterator to run as part of itself. Every wait costs at least a frame.
/// </summary>
public sealed class Routine : IWaitable
{
    static readonly List<Routine> Running = [];

    readonly Component owner;
    readonly Stack<(IEnumerator Steps, int StartFrame)> stack = new();
    object? waitingFor;
    int yieldFrame;
    double secondsLeft;
    bool isStepping;

    Routine(Component owner) => this.owner = owner;

    /// <summary>True once the routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the routine where it stands. Its finally blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        while (!isStepping && stack.TryPop(out var level))
            Log.Guard(level.Steps, static steps => (steps as IDisposable)?.Dispose());
    }

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        if (!owner.IsInScene)
        {
            Log.Error($"A routine cannot start on {owner.Node.Path}, which is not active.");
            routine.IsDone = true;
            return routine;
        }

        routine.stack.Push((steps, Time.Frame));
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StopAllOf(Component owner)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].owner == owner)
                Running[i].Stop();
        }
    }

    internal static void AdvanceAll(bool atEndOfFrame)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Routine routine = Running[i];
            if (routine.IsDone || routine.waitingFor is Wait.FrameEnd != atEndOfFrame)
                continue;
            if (Application.Runs(routine.owner.Node) && (atEndOfFrame || routine.yieldFrame != Time.Frame))
                routine.Resume();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    void Resume()
    {
        isStepping = true;
        try
        {
            if (WaitIsOver())
                RunToNextWait();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            IsDone = true;
        }

        isStepping = false;
        if (IsDone)
            Stop();
    }

    bool WaitIsOver()
    {
        switch (waitingFor)
        {
            case Wait.Duration duration:
                secondsLeft -= duration.IsReal || owner.Node.RunsOnRealTime ? Time.RealDelta : Time.Delta;
                return secondsLeft <= Time.ToleranceSeconds;
            case Wait.Condition condition:
                return condition.Ask() == condition.Expected;
            case IWaitable waitable:
                return waitable.IsDone;
            case Task task:
                return task.IsCompleted;
            default:
                return true;
        }
    }

    void RunToNextWait()
    {
        waitingFor = null;
        yieldFrame = Time.Frame;
        while (!IsDone)
        {
            (IEnumerator steps, int startFrame) = stack.Peek();
            if (!steps.MoveNext())
            {
                stack.Pop();
                IsDone |= stack.Count == 0;

                // An inner iterator that never waited still costs its frame, or a loop around it would never yield.
                if (startFrame == Time.Frame)
                    return;
            }
            else if (steps.Current is IEnumerator inner)
            {
                stack.Push((inner, Time.Frame));
            }
            else
            {
                waitingFor = steps.Current;
                secondsLeft = (waitingFor as Wait.Duration)?.LengthSeconds ?? 0;
                return;
            }
        }
    }
}
