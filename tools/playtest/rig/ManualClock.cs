namespace Lumivale.Playtest;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock(DateTime utcStart, TimeZoneInfo zone) : IClock
{
    DateTime utcAtZero = utcStart;

    public DateTime UtcNow => utcAtZero.AddSeconds(Seconds);

    public TimeZoneInfo Zone { get; } = zone;

    public double Seconds { get; private set; }

    /// <summary>Lets time pass without frames, as it does while the device sleeps.</summary>
    public void Skip(TimeSpan span) => Advance(span.TotalSeconds);

    /// <summary>Changes the date, forwards or back, as the owner of a device can.</summary>
    public void SetLocalTime(DateTime local) =>
        utcAtZero = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone)
            .AddSeconds(-Seconds);

    internal void Advance(double seconds) => Seconds += seconds;
}
