using System.IO;

namespace Lumivale.Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>Whether a line of the log is followed by the calls that led to it.</summary>
public enum StackTraceMode
{
    None,
    Full,
}

/// <summary>The console log. Any thread may write to it.</summary>
public static class Log
{
    static readonly StackTraceMode[] TraceModes = new StackTraceMode[Enum.GetValues<LogType>().Length];

    [ThreadStatic]
    static bool isNotifying;

    /// <summary>
    /// Raised on the writing thread with the message, the stack trace (if it has one) and the type. Lines that
    /// a listener writes itself are printed but not raised again.
    /// </summary>
    public static event Action<string, string, LogType>? MessageReceived;

    internal static TextWriter Output { get; set; } = TextWriter.Null;

    /// <summary>Sees every line, those written by listeners too.</summary>
    internal static Action<string, string, LogType>? Observer { get; set; }

    public static void Info(string message) => Write(message, "", LogType.Log);

    public static void Warning(string message) => Write(message, "", LogType.Warning);

    public static void Error(string message) => Write(message, "", LogType.Error);

    public static void Assert(string message) => Write(message, "", LogType.Assert);

    public static void Exception(Exception e) => Write(
        $"{e.GetType().Name}: {e.Message}",
        e.InnerException == null ? e.StackTrace ?? "" : $"{e.InnerException}\n{e.StackTrace}",
        LogType.Exception);

    /// <summary>Lines have no stack trace unless asked for here; an exception always brings its own.</summary>
    public static void SetStackTraceMode(LogType type, StackTraceMode mode) => TraceModes[(int)type] = mode;

    /// <summary>Runs an action and logs what it throws, so that one failure does not take the caller with it.</summary>
    public static void Guard(Action? action) => Guard(action, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T>? action)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception e)
        {
            Exception(e);
        }
    }

    /// <summary>Calls every listener of an event, also those after one that throws.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
            Guard(argument, listener);
    }

    static void Write(string message, string stackTrace, LogType type)
    {
        if (stackTrace.Length == 0 && TraceModes[(int)type] == StackTraceMode.Full)
            stackTrace = Environment.StackTrace;

        string line = type == LogType.Log ? message : $"[{type}] {message}";
        Output.WriteLine(stackTrace.Length == 0 ? line : $"{line}\n{stackTrace}");
        Observer?.Invoke(message, stackTrace, type);
        if (isNotifying)
            return;

        isNotifying = true;
        foreach (Action<string, string, LogType> listener in Delegate.EnumerateInvocationList(MessageReceived))
            Guard(() => listener(message, stackTrace, type));
        isNotifying = false;
    }
}
