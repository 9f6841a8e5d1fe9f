using System.Globalization;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform;

/// <summary>Dates to and from a text that reads the same under every language and calendar.</summary>
public static class SafeConvertUtil
{
    public const string DefaultFormat = "yyyy-MM-dd HH:mm:ss";

    public static string DateTimeToString(DateTime dateTime, string format = DefaultFormat) =>
        dateTime.ToString(format, CultureInfo.InvariantCulture);

    public static DateTime StringToDateTime(string dateTimeStr, string format = DefaultFormat) =>
        DateTime.ParseExact(dateTimeStr, format, CultureInfo.InvariantCulture);

    public static bool TryStringToDateTime(string? dateTimeStr, out DateTime result, string format = DefaultFormat)
    {
        if (DateTime.TryParseExact(dateTimeStr, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out result))
            return true;

        Debugger.Error("SafeConvertUtil.TryStringToDateTime parse Error : " + dateTimeStr);
        return false;
    }
}
