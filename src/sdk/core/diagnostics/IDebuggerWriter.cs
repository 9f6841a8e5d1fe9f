namespace CorlaPlatform.Diagnostics;

/// <summary>Where the logger writes the lines that reach its level.</summary>
public interface IDebuggerWriter
{
    void Log(LogLevel level, string message);

    void SetStackTraceLogType(LogLevel level, StackTraceMode mode);
}
