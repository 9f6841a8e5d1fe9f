namespace Lumivale.Engine;

public abstract partial class Tween
{
    // Thirty frames of 1/60 s must add up to half a second, whichever way the floats were rounded.
    const double ToleranceSeconds = 1e-5;

    double elapsedSeconds;
    long loop;
    bool hasStarted;

    bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Reads the start values.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at an eased share of one loop.</summary>
    private protected abstract void Apply(float progress, bool runsCallbacks);

    private protected virtual void KillMembers()
    {
    }

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        if (IsPaused)
            return;

        elapsedSeconds += seconds;
        double time = elapsedSeconds - DelaySeconds;
        if (time >= 0)
            PlayTo(time + ToleranceSeconds >= TotalSeconds ? TotalSeconds : time);
    }

    /// <summary>Moves forward to a time counted from the end of the delay.</summary>
    internal void PlayTo(double time)
    {
        if (HasLostTarget)
            Kill();
        if (IsDone)
            return;

        try
        {
            Start();
            FinishLoopsBefore(LoopAt(time));
            if (!IsDone)
                Apply(ProgressAt(time), runsCallbacks: true);
        }
        catch (Exception exception)
        {
            // Left alive, it would fail again in every frame.
            Log.Exception(exception);
            Kill();
        }

        if (!IsDone)
            Log.Guard(Updated);
        if (!IsDone && time >= TotalSeconds)
            Finish();
    }

    /// <summary>Takes a member of a looping sequence back, without callbacks, ready to play again.</summary>
    internal void RewindTo(double time)
    {
        if (!hasStarted || !IsAlive || HasLostTarget)
            return;

        IsComplete = false;
        loop = time > 0 ? LoopAt(time) : 0;
        Apply(time > 0 ? ProgressAt(time) : 0, runsCallbacks: false);
    }

    void Start()
    {
        if (hasStarted)
            return;

        hasStarted = true;
        Begin();
        Log.Guard(Started);
    }

    long LoopAt(double time)
    {
        if (time >= TotalSeconds)
            return Loops - 1;
        return Duration > 0 ? (long)(time / Duration) : 0;
    }

    bool PlaysBackwards => LoopType == LoopType.Yoyo && loop % 2 == 1;

    float ProgressAt(double time)
    {
        float share = time >= TotalSeconds || Duration == 0 ? 1 : (float)(time / Duration - loop);
        return Easing.Evaluate(Ease, PlaysBackwards ? 1 - share : share, Amplitude, Period);
    }

    // A long frame may span whole loops, and the callbacks inside a sequence must run once in each.
    void FinishLoopsBefore(long target)
    {
        while (loop < target && !IsDone)
        {
            Apply(PlaysBackwards ? 0 : 1, runsCallbacks: true);
            loop++;
            if (LoopType == LoopType.Restart && !IsDone)
                Apply(0, runsCallbacks: false);
        }
    }

    void Finish()
    {
        // A member lives as long as its sequence, which may loop.
        bool retires = Owner is null;
        IsComplete = true;
        IsAlive = !retires;
        Log.Guard(Completed);
        if (retires)
            Retire();
    }

    void Retire()
    {
        KillMembers();
        if (!HasLostTarget)
            Log.Guard(Killed);
    }
}
