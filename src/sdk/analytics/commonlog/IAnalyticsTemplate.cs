namespace CorlaModule.CommonLog;

/// <summary>Where the common rows go.</summary>
public interface IAnalyticsTemplate
{
    void LogEvent(string logName, string[] parameters);
}

/// <summary>Sends rows through the analytics pipeline.</summary>
public sealed class AnalyticsHelper : IAnalyticsTemplate
{
    public void LogEvent(string logName, string[] parameters) =>
        CorlaPlatform.AnalyticsBase.AnalyticsHelper.LogEvent(logName, (object[])parameters);
}

/// <summary>Remembers the last row and sends nothing.</summary>
public sealed class MockAnalytics : IAnalyticsTemplate
{
    public LastLog? lastLog { get; private set; }

    public void LogEvent(string logName, string[] parameters) => lastLog = new LastLog(logName, parameters);

    public sealed record LastLog(string logName, string[] parameters);
}
