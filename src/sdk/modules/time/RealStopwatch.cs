namespace CorlaModule.Utility;

/// <summary>A millisecond stopwatch on the engine's real time. It runs from the moment it is made.</summary>
public sealed class RealStopwatch
{
    double startedAt = Time.Real;
    double? stoppedAt;

    public long ElapsedMilliseconds => (long)Math.Round(((stoppedAt ?? Time.Real) - startedAt) * 1000);

    public void Stop() => stoppedAt ??= Time.Real;

    public void Restart()
    {
        startedAt = Time.Real;
        stoppedAt = null;
    }
}
