namespace Lumivale.Engine;

/// <summary>Anything with an end that a routine can yield to wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>The waits that a routine can yield. They hold no state, so one can be kept and yielded again.</summary>
public abstract record Wait
{
    /// <summary>Resumes after the late updates and layout of this frame.</summary>
    public static Wait EndOfFrame { get; } = new FrameEnd();

    /// <summary>Waits on game time; on real time for a routine of a system screen.</summary>
    public static Wait Seconds(float seconds) => new Duration(seconds, IsReal: false);

    public static Wait RealSeconds(float seconds) => new Duration(seconds, IsReal: true);

    /// <summary>Asks once a frame, starting with the next.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, Expected: true);

    /// <summary>Asks once a frame, starting with the next.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, Expected: false);

    internal sealed record FrameEnd : Wait;

    internal sealed record Duration(float LengthSeconds, bool IsReal) : Wait;

    internal sealed record Condition(Func<bool> Ask, bool Expected) : Wait;
}
