using System.Diagnostics;

namespace Lumivale.Engine;

/// <summary>Where time comes from. Any thread may read it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Seconds from an arbitrary start. Unlike the date, this never jumps back.</summary>
    double Seconds { get; }
}

/// <summary>The machine's own time.</summary>
public sealed class SystemClock : IClock
{
    readonly long start = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}

/// <summary>The device's date and time.</summary>
public static class Clock
{
    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime Today => Now.Date;

    public static TimeZoneInfo Zone => Source.Zone;

    internal static IClock Source { get; set; } = new SystemClock();

    /// <summary>A time that is not marked as local is taken to be universal.</summary>
    public static DateTime ToLocal(DateTime time) =>
        time.Kind == DateTimeKind.Local
            ? time
            : Shift(time, Zone.GetUtcOffset(As(time, DateTimeKind.Utc)), DateTimeKind.Local);

    /// <summary>A time that is not marked as universal is taken to be local.</summary>
    public static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Utc
            ? time
            : Shift(time, -Zone.GetUtcOffset(As(time, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    /// <summary>
    /// When the local clocks first show a time. Where they go back, the hour that they repeat is taken at its first
    /// pass, as a date turns then; <see cref="ToUtc"/> reads it as standard time, its second pass.
    /// </summary>
    public static DateTime FirstUtcOf(DateTime local)
    {
        DateTime time = As(local, DateTimeKind.Unspecified);
        if (local.Kind == DateTimeKind.Utc || !Zone.IsAmbiguousTime(time))
            return ToUtc(local);

        // The offset before the clocks went back is the larger.
        TimeSpan[] offsets = Zone.GetAmbiguousTimeOffsets(time);
        return Shift(time, -(offsets[0] > offsets[^1] ? offsets[0] : offsets[^1]), DateTimeKind.Utc);
    }

    static DateTime As(DateTime time, DateTimeKind kind) => DateTime.SpecifyKind(time, kind);

    static DateTime Shift(DateTime time, TimeSpan by, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + by.Ticks, 0, DateTime.MaxValue.Ticks), kind);
}
