namespace CorlaModule.TimeUtility;

/// <summary>Between date-times and milliseconds since 1970, with no regard to time zones.</summary>
public static class DateTimeExtension
{
    static readonly DateTime Epoch = new(1970, 1, 1);

    public static DateTime ToDateTime(this long timestamp) => Epoch.AddMilliseconds(timestamp);

    public static long ToTimestamp(this DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerMillisecond;
}
