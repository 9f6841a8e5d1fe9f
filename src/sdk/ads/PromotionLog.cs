/*
 * Passes each message first to the hook of its level, if one is set, and then to the diagnostics
 * logger. Assert goes straight to the debugger and reaches no hook.
 */
using CorlaPlatform.Diagnostics;

namespace Quorvel.Promotion;

/// <summary>The log of the ad units: the diagnostics logger, with a hook before each level.</summary>
public static class PromotionLog
{
    public static Action<string>? LogVerboseAction { get; set; }

    public static Action<string>? LogWarningAction { get; set; }

    public static Action<string>? LogErrorAction { get; set; }

    public static void Verbose(string text) => Write(LogVerboseAction, LogLevel.Verbose, text);

    public static void Warning(string text) => Write(LogWarningAction, LogLevel.Warning, text);

    public static void Error(string text) => Write(LogErrorAction, LogLevel.Error, text);

    public static void Assert(bool condition, string message = "") => Debugger.Assert(condition, message);

    static void Write(Action<string>? hook, LogLevel level, string text)
    {
        // Runs on the caller's thread, and an exception from it keeps the text from the logger.
        hook?.Invoke(text);
        Debugger.Log(level, text);
    }
}
