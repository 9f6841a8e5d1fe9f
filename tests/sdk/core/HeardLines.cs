using System.Linq;
using CorlaPlatform.Core;
using CorlaPlatform.Diagnostics;

namespace Lumivale.Tests;

/// <summary>What reaches the logger's listeners, as the crash reporter and the log capture hear it.</summary>
static class HeardLines
{
    /// <summary>The lines that reach the listeners while the step runs.</summary>
    public static List<(LogLevel Level, string Line)> During(Action step)
    {
        List<(LogLevel, string)> heard = [];
        Action<LogLevel, string> listen = (level, line) => heard.Add((level, line));
        Debugger.DebuggerInitializer = new DebuggerInitializer();
        Debugger.OnSendAllowedLog += listen;
        try
        {
            step();
        }
        finally
        {
            Debugger.OnSendAllowedLog -= listen;
        }

        return heard;
    }

    /// <summary>
    /// The first lines of the asserts heard that start with the check's message, its blanks written as the logger
    /// writes them.
    /// </summary>
    public static string[] Asserts(this List<(LogLevel Level, string Line)> heard, string message) =>
        [.. heard.Where(heard => heard.Level == LogLevel.Assert
                && heard.Line.StartsWith(Debugger.AssertPrefix + message.Replace(' ', '_'), StringComparison.Ordinal))
            .Select(heard => heard.Line[..heard.Line.IndexOf('\n', StringComparison.Ordinal)])];

    /// <summary>How many of the lines heard hold the text, in each frame that wrote any, in the order of the frames.</summary>
    public static int[] PerFrame(this List<(LogLevel Level, string Line)> heard, string text) =>
    [
        // Each line starts with the frame that wrote it: "M|{frame}|".
        .. heard.Select(heard => heard.Line).Where(line => line.Contains(text, StringComparison.Ordinal))
            .GroupBy(line => line[..line.IndexOf(text, StringComparison.Ordinal)])
            .Select(frame => frame.Count()),
    ];
}
