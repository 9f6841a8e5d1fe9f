namespace CorlaPlatform.Diagnostics;

/// <summary>How much a diagnostic line matters, least first.</summary>
public enum LogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Assert,
    Silent,
}

/// <summary>Converts between the logger's levels and the engine's kinds of console line.</summary>
public static class LogLevelMethods
{
    public static LogLevel FromLogType(LogType type) => type switch
    {
        LogType.Error => LogLevel.Error,
        LogType.Assert or LogType.Exception => LogLevel.Assert,
        LogType.Warning => LogLevel.Warning,
        LogType.Log => LogLevel.Info,
        _ => LogLevel.Verbose,
    };

    public static LogType ToLogType(this LogLevel level) => level switch
    {
        LogLevel.Warning => LogType.Warning,
        LogLevel.Error => LogType.Error,
        LogLevel.Assert => LogType.Assert,
        _ => LogType.Log,
    };

    public static string ToPrefix(this LogLevel level) => level.ToString()[..1];
}
