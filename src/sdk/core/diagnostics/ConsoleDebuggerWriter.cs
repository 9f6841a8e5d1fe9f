using EngineLog = Lumivale.Engine.Log;

namespace CorlaPlatform.Diagnostics;

/// <summary>Writes the logger's lines to the engine console.</summary>
public sealed class ConsoleDebuggerWriter : IDebuggerWriter
{
    public void Log(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Warning:
                EngineLog.Warning(message);
                break;
            case LogLevel.Error or LogLevel.Assert:
                EngineLog.Error(message);
                break;
            default:
                EngineLog.Info(message);
                break;
        }
    }

    public void SetStackTraceLogType(LogLevel level, StackTraceMode mode) =>
        EngineLog.SetStackTraceMode(level.ToLogType(), mode);
}
