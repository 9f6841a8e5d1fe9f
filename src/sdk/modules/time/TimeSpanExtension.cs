namespace CorlaModule.Utility;

/// <summary>A short display text for a duration.</summary>
public static class TimeSpanExtension
{
    /// <summary>Whole days when it is longer than one, else hours, minutes and seconds.</summary>
    public static string ToPrettyString(this TimeSpan timeSpan) => timeSpan.TotalDays > 1
        ? $"{timeSpan.Days} days"
        : $"{(int)timeSpan.TotalHours:D2}:{timeSpan.Minutes:D2}:{timeSpan.Seconds:D2}";
}
