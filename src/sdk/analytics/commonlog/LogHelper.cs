using System.Globalization;

namespace CorlaModule.CommonLog;

/// <summary>The way out for the common rows: events whose values are known by their position.</summary>
public static class LogHelper
{
    internal static IAnalyticsTemplate analyticsTemplate { get; set; } = new AnalyticsHelper();

    public static void Log(string logName, string[] parameters) => analyticsTemplate.LogEvent(logName, parameters);

    internal static string ToRowText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    internal static string ToHundredths(this float number) => number.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The chance and performance rows are read with the device's decimal sign.</summary>
    internal static string ToLocalHundredths(this double number) => number.ToString("0.00", CultureInfo.CurrentCulture);
}
