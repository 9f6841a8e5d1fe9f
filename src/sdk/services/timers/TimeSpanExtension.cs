namespace CorlaModule.TimeUtility;

/// <summary>Texts for what is left of a timer.</summary>
public static class TimeSpanExtension
{
    /// <summary>From one day up, the days counting the present one; below that a clock; at the end a word.</summary>
    public static string ToRemainTimeText(
        this TimeSpan remainTime, string localizedDayFormat =
            "{0:D} Days left", string? localizedEndTimeText = "Finished")
    {
        if (remainTime.Days >= 1)
            return string.Format(localizedDayFormat, remainTime.Days + 1);
        if (!string.IsNullOrWhiteSpace(localizedEndTimeText) && remainTime <= TimeSpan.Zero)
            return localizedEndTimeText;
        return $"{remainTime.Hours:00}:{remainTime.Minutes:00}:{remainTime.Seconds:00}";
    }
}
