/// <summary>Day and week arithmetic on the device's local date.</summary>
public static class TimeHelper
{
    const int DaysInWeek = 7;

    /// <summary>Weeks start on Sunday.</summary>
    public static bool AreDatesAreInTheSameWeek(DateTime first, DateTime second) => SundayOf(first) == SundayOf(second);

    /// <summary>Midnight of the first Monday after today.</summary>
    public static DateTime GetNextMonday() => Clock.Today.AddDays(DaysInWeek - DayOfWeekIndex(Clock.Today.DayOfWeek));

    /// <summary>
    /// The real time left until the date turns, which is not the difference of the two local times on a day when the
    /// clocks go forward or back. Where midnight itself comes twice, the date turns at the first.
    /// </summary>
    public static TimeSpan GetSpanUntilTomorrow() => Clock.FirstUtcOf(Clock.Today.AddDays(1)) - Clock.UtcNow;

    /// <summary>Monday is 0 and Sunday 6.</summary>
    public static int DayOfWeekIndex(DayOfWeek day) => ((int)day + DaysInWeek - 1) % DaysInWeek;

    /// <summary>The pattern that shows a span as "05:03:09", or from a day upwards as "3 days".</summary>
    public static string GetEventTimerFormat(TimeSpan span) => span.Days == 0 ? "hh':'mm':'ss" : "%d' days'";

    // A day number, because the Sunday before the minimum date is not a date.
    static int SundayOf(DateTime date) => DateOnly.FromDateTime(date).DayNumber - (int)date.DayOfWeek;
}
