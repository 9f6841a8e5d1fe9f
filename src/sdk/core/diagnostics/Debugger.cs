using CorlaModule.Sprocklet;
using EngineLog = Lumivale.Engine.Log;

namespace CorlaPlatform.Diagnostics;

/// <summary>
/// The diagnostics logger. Lines at or above the current level go to the console; listeners get those, the lines
/// below the level, and whatever other code writes to the console. Any thread may log.
/// </summary>
public static class Debugger
{
    public const string AssertPrefix = "[ASSERT]_";

    /// <summary>The frames of the stack trace getter and of <see cref="Assert"/> itself.</summary>
    const int OwnStackFrames = 2;

    static readonly IDebuggerWriter debuggerWriter = new ConsoleDebuggerWriter();
    static bool enableLocalLog;
    static IDebuggerInitializer? debuggerInitializer;
    static HashSet<string> allowedCategories = [];

    [ThreadStatic]
    static bool isHandingOver;

    /// <summary>Raised on the thread that logged, and only while the initializer does not block.</summary>
    public static event Action<LogLevel, string>? OnSendAllowedLog;

    /// <summary>The main thread's managed id; 0 until the splash-screen stage of start-up.</summary>
    public static int mainThreadId { get; private set; }

    public static LogLevel CurrentLogLevel { get; private set; }

    [ReceiveInterface(ReceiveInterfaceAssignType.MustExist, ReceiveInterfaceLoadType.SubsystemRegistration)]
    public static IDebuggerInitializer DebuggerInitializer
    {
        set
        {
            debuggerInitializer = value;
            UpdateLogLevel();
            EngineLog.MessageReceived -= OnConsoleLine;
            RegisterLogCallback(OnConsoleLine);
            allowedCategories = [];
        }
    }

    /// <summary>Shows every line on the console. Setting it overrides <see cref="SetCurrentLogLevel"/>.</summary>
    public static bool EnableLocalLog
    {
        get => enableLocalLog;
        set
        {
            enableLocalLog = value;
            UpdateLogLevel();
        }
    }

    internal static bool IsOnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static void SetCurrentLogLevel(LogLevel level) => CurrentLogLevel = level;

    public static void Log(LogLevel level, string? message)
    {
        string line = IsOnMainThread
            ? $"M|{Time.Frame}|{message}"
            : $"T{Environment.CurrentManagedThreadId}|{message}";

        // A line written to the console reaches the listeners by way of OnConsoleLine.
        if (level < CurrentLogLevel)
            HandOver(level, line);
        else
            debuggerWriter.Log(level, line);
    }

    public static void Log(string? message) => Log(LogLevel.Verbose, message);

    public static void Verbose(string? message) => Log(LogLevel.Verbose, message);

    public static void Debug(string? message) => Log(LogLevel.Debug, message);

    public static void Info(string? message) => Log(LogLevel.Info, message);

    public static void Warning(string? message) => Log(LogLevel.Warning, message);

    public static void LogWarning(string? message) => Log(LogLevel.Warning, message);

    public static void Error(string? message) => Log(LogLevel.Error, message);

    public static void LogError(string? message) => Log(LogLevel.Error, message);

    public static void LogWithCategory(string category, LogLevel level, string? message)
    {
        if (level >= CurrentLogLevel && allowedCategories.Contains(category))
            Log(level, message);
    }

    /// <summary>Reports a failed check with its stack trace. It never throws: the caller goes on.</summary>
    public static void Assert(bool condition, string? message = "")
    {
        if (condition)
            return;

        string trace = Environment.StackTrace;
        for (int i = 0; i < OwnStackFrames; i++)
            trace = trace[(trace.IndexOf('\n') + 1)..];

        string line = $"{AssertPrefix}{message?.Replace(' ', '_')}\n{trace}";
        if (CurrentLogLevel <= LogLevel.Assert)
            debuggerWriter.Log(LogLevel.Assert, line);
        HandOver(LogLevel.Assert, line);
    }

    /// <summary>A check of editor-filled fields, which has nothing to look at in a shipped build.</summary>
    public static void AssertInspector(Component component)
    {
    }

    /// <summary>Subscribes to every console line: its text, stack trace and kind, on the writing thread.</summary>
    public static void RegisterLogCallback(Action<string, string, LogType>? handler)
    {
        if (handler is null)
            EngineLog.Error("Quorvel.Diagnostics.Debugger.Application::RegisterLogCallback - invalid handle");
        else
            EngineLog.MessageReceived += handler;
    }

    public static void SetStackTraceLogType(LogLevel level, StackTraceMode mode) =>
        debuggerWriter.SetStackTraceLogType(level, mode);

    [StartupHook(StartupStage.BeforeSplashScreen)]
    static void StoreMainThreadId() => mainThreadId = Environment.CurrentManagedThreadId;

    static void UpdateLogLevel() => CurrentLogLevel = enableLocalLog ? LogLevel.Verbose : LogLevel.Info;

    static void OnConsoleLine(string message, string stackTrace, LogType type) =>
        HandOver(LogLevelMethods.FromLogType(type), message);

    static void HandOver(LogLevel level, string line)
    {
        // The gate looks up the device's locale and that lookup logs, as may a listener. Handing those lines over
        // as well would recurse without end.
        if (isHandingOver || debuggerInitializer is not { } gate)
            return;

        isHandingOver = true;
        try
        {
            if (!gate.IsDebuggerBlocked())
                OnSendAllowedLog?.Invoke(level, line);
        }
        finally
        {
            isHandingOver = false;
        }
    }
}
