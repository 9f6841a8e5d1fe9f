using System.Globalization;
using CorlaPlatform;

namespace CorlaModule.Utility;

/// <summary>The exact, culture-independent text of a date-time.</summary>
public static class DateTimeExtension
{
    public const string Form = SafeConvertUtil.DefaultFormat;

    public static string ToExactString(this DateTime date) => SafeConvertUtil.DateTimeToString(date, Form);

    public static DateTime ToExactDateTime(this string str) => SafeConvertUtil.StringToDateTime(str, Form);

    /// <summary>The zero date-time for any text that is not in <see cref="Form"/>.</summary>
    public static DateTime ToExactDateTimeOrDefault(this string? str) =>
        DateTime.TryParseExact(str, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date)
            ? date
            : default;
}
