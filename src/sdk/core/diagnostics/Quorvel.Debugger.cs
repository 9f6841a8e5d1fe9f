using CorlaPlatform.Diagnostics;
using Logger = CorlaPlatform.Diagnostics.Debugger;

namespace Quorvel.Diagnostics;

/// <summary>The logger under its earlier name; every member forwards to it.</summary>
public static class Debugger
{
    public static bool EnableLocalLog
    {
        get => Logger.EnableLocalLog;
        set => Logger.EnableLocalLog = value;
    }

    public static void SetCurrentLogLevel(LogLevel level) => Logger.SetCurrentLogLevel(level);

    public static void Log(string? message) => Verbose(message);

    public static void Verbose(string? message) => Logger.Verbose(message);

    public static void Debug(string? message) => Logger.Debug(message);

    public static void Info(string? message) => Logger.Info(message);

    public static void Warning(string? message) => Logger.Warning(message);

    public static void LogWarning(string? message) => Logger.Warning(message);

    public static void Error(string? message) => Logger.Error(message);

    public static void LogError(string? message) => Logger.Error(message);

    public static void Assert(bool condition, string? message = "") => Logger.Assert(condition, message);

    public static void AssertInspector(Component component) => Logger.AssertInspector(component);
}
