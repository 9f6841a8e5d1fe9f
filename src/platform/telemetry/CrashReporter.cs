using System.Threading;

namespace Lumivale.StandIns;

/// <summary>
/// The crash-report vendor. Log lines stay in memory and reach the disk only as the context of a report.
/// Safe on any thread. It must never write to the log, which would feed it again.
/// </summary>
public static class CrashReporter
{
    const int MaxLines = 64;
    const int MaxLineLength = 500;
    const int MaxReportLength = 8000;

    static readonly Lock Gate = new();
    static readonly Queue<string> Lines = new();
    static readonly Dictionary<string, string> Keys = [];
    static string userId = "";

    public static JsonLinesFile Records { get; } = new("crashes");

    public static void SetUserId(string id)
    {
        lock (Gate)
            userId = id;
    }

    public static void SetCustomKey(string key, string value)
    {
        lock (Gate)
            Keys[key] = value;
    }

    public static void AddLine(string line)
    {
        lock (Gate)
        {
            if (Lines.Count == MaxLines)
                Lines.Dequeue();

            Lines.Enqueue(Shorten(line, MaxLineLength));
        }
    }

    /// <summary>Writes a non-fatal report with the lines logged since the one before.</summary>
    public static void Report(Exception exception)
    {
        var error = Shorten(exception.ToString(), MaxReportLength);
        lock (Gate)
        {
            Records.Append("non_fatal", new { userId, keys = Keys, error, lines = Lines });
            Lines.Clear();
        }
    }

    static string Shorten(string text, int maxLength) => text.Length > maxLength ? text[..maxLength] : text;
}
