/*
 * Collects what the application logs and makes unexpected exceptions fail the launch. Play
 * installs Note as the log's observer, and Note fills both lists under the lock on lines.
 * ThrowIfExceptionLogged, run when the script ends or calls Kill, throws if ExpectException has
 * left any exception in its list.
 */
using System.Linq;

namespace Lumivale.Playtest;

public sealed record LogLine(string Message, string StackTrace, LogType Type)
{
    public override string ToString() => $"[{Type}] {Message}{(StackTrace.Length > 0 ? "\n" + StackTrace : "")}";
}

public sealed partial class Player
{
    const int LinesInAFailure = 25;

    readonly List<LogLine> lines = [];
    readonly List<LogLine> unexpectedExceptions = [];

    /// <summary>Every line written to the console log in this launch, or since <see cref="ClearLogs"/>.</summary>
    public LogLine[] Logs
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public bool HasLogged(string text) => Logs.Any(line => line.Message.Contains(text));

    /// <summary>
    /// Leaves unexpectedExceptions alone, so an exception logged earlier still fails the launch.
    /// </summary>
    public void ClearLogs()
    {
        lock (lines)
            lines.Clear();
    }

    /// <summary>
    /// Checks that an exception with this text has been logged, and keeps it from failing the launch.
    /// </summary>
    public void ExpectException(string text)
    {
        lock (lines)
        {
            // Searches type, message and stack trace together and removes every match, but only
            // those logged so far.
            if (unexpectedExceptions.RemoveAll(line => line.ToString().Contains(text)) == 0)
                throw new ScenarioException($"No exception with \"{text}\" was logged.");
        }
    }

    void Note(string message, string stackTrace, LogType type)
    {
        lock (lines)
        {
            lines.Add(new LogLine(message, stackTrace, type));
            if (type == LogType.Exception)
                unexpectedExceptions.Add(lines[^1]);
        }
    }

    void ThrowIfExceptionLogged()
    {
        if (unexpectedExceptions.Count > 0)
            throw new ScenarioException("The application logged an exception.");
    }

    /// <summary>
    /// The first exception has its own list, so it appears with its stack trace even when 25 later
    /// lines or ClearLogs have displaced it.
    /// </summary>
    string DescribeLog() =>
        string.Concat(unexpectedExceptions.Take(1).Select(line => $"First exception: {line}\n"))
        + "End of the log:\n"
        + string.Join('\n', Logs.TakeLast(LinesInAFailure).Select(line => $"[{line.Type}] {line.Message}"));
}
