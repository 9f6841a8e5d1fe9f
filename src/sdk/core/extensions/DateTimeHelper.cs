namespace CorlaPlatform;

/// <summary>Short English phrases for how far a moment is from now.</summary>
public static class DateTimeHelper
{
    const int SECOND = 1;
    const int MINUTE = 60 * SECOND;
    const int HOUR = 60 * MINUTE;
    const int DAY = 24 * HOUR;
    const int MONTH = DaysPerMonth * DAY;
    const int YEAR = DaysPerYear * DAY;
    const int DaysPerMonth = 30;
    const int DaysPerYear = 365;
    const int DaysPerWeek = 7;

    /// <summary>Such as "Yesterday" or "In 5 Minutes".</summary>
    public static string GetFriendlyRelativeTime(this DateTime utc) => FriendlyPhrase(Clock.UtcNow - utc);

    public static string ToRelativeDate(this DateTime local) => (Clock.Now - local).ToRelativeDate();

    /// <summary>Such as "3 Hrs"; a negative span lies ahead, as in "3 Hrs from Now".</summary>
    public static string ToRelativeDate(this TimeSpan age)
    {
        TimeSpan span = age.Duration();
        string phrase = span.TotalSeconds switch
        {
            < 45 * SECOND => "Seconds",
            < 90 * SECOND => "1 Min",
            < 45 * MINUTE => $"{Math.Round(span.TotalMinutes)} Min",
            < 90 * MINUTE => "1 Hr",
            < DAY => $"{Math.Round(span.TotalHours)} Hrs",
            < 2 * DAY => "1 Day",
            < MONTH => $"{span.Days} Days",
            < 2 * MONTH => "a Month",
            < YEAR => $"{span.Days / DaysPerMonth} Months",
            < 2 * YEAR => "a Year",
            _ => $"{span.Days / DaysPerYear} Years",
        };
        return age < TimeSpan.Zero ? phrase + " from Now" : phrase;
    }

    /// <summary>Midnight of the last <paramref name="firstDay"/> on or before the date.</summary>
    public static DateTime StartOfWeek(this DateTime date, DayOfWeek firstDay) =>
        date.Date.AddDays(-((date.DayOfWeek - firstDay + DaysPerWeek) % DaysPerWeek));

    internal static string FriendlyPhrase(TimeSpan age)
    {
        if (age == TimeSpan.Zero)
            return "Right Now!";

        bool isPast = age > TimeSpan.Zero;
        TimeSpan span = age.Duration();
        string Relative(string amount) => isPast ? amount + " Ago" : "In " + amount;

        return span.TotalSeconds switch
        {
            < MINUTE when span.Seconds == 1 => isPast ? "One Second Ago" : "in one second",
            < MINUTE => isPast ? $"{span.Seconds} Seconds Ago" : $"in {span.Seconds} seconds",
            < 2 * MINUTE => Relative("A Minute"),
            < 45 * MINUTE => Relative($"{span.Minutes} Minutes"),
            < 90 * MINUTE => Relative("An Hour"),
            < DAY => Relative($"{span.Hours} Hours"),
            < 2 * DAY => isPast ? "Yesterday" : "Tomorrow",
            < MONTH => Relative($"{span.Days} Days"),
            < 2 * MONTH => Relative("One Month"),
            < 12 * MONTH => Relative($"{span.Days / DaysPerMonth} Months"),
            < 2 * YEAR => Relative("One Year"),
            _ => Relative($"{span.Days / DaysPerYear} Years"),
        };
    }
}
