/*
 * Checks which log lines reach listeners, which reach the console, and in what form. Listen
 * installs a gate and a recording handler, and the handler fills the returned list while the test
 * goes on logging. The gate can hold lines back from listeners, while the log level and
 * EnableLocalLog decide about the console.
 */
using System.Linq;
using CorlaPlatform.Diagnostics;

namespace Lumivale.Tests;

public class DebuggerTests
{
    [Fact]
    public void Listeners_hear_every_line_once_and_the_console_only_those_at_its_level() => Scenario.Sdk(player =>
    {
        player.Step(10);
        List<(LogLevel, string)> heard = Listen(() => false);
        // Holds the frame number, so no step may come between this and the logging below.
        string prefix = $"M|{Time.Frame}|";

        Debugger.Verbose("quiet");
        Quorvel.Diagnostics.Debugger.LogWarning("loud");
        Log.Error("from elsewhere");
        // This category is not let through, so the line is missing from what the listeners heard.
        Debugger.LogWithCategory("ads", LogLevel.Error, "not allowed");

        Assert.Equal(
            [
                (LogLevel.Verbose, prefix + "quiet"), (LogLevel.Warning, prefix + "loud"),
                (LogLevel.Error, "from elsewhere"),
            ],
            heard);
        Assert.False(player.HasLogged("quiet"));
        Assert.True(player.HasLogged(prefix + "loud"));

        Debugger.EnableLocalLog = true;
        Debugger.Verbose("quiet");
        Assert.True(player.HasLogged("quiet"));
    });

    [Fact]
    public void A_gate_that_logs_neither_recurses_nor_lets_blocked_lines_through() => Scenario.Engine(_ =>
    {
        bool isBlocked = true;
        // The gate itself logs each time it is asked. Without a guard against re-entry, each of
        // those lines would ask the gate again without end.
        List<(LogLevel Level, string Text)> heard = Listen(() =>
        {
            Debugger.Verbose("looking up the locale");
            Debugger.Info("looked up the locale");
            return isBlocked;
        });

        Debugger.Verbose("before consent");
        isBlocked = false;
        Debugger.Verbose("after consent");

        // The line from before consent is dropped, not kept for later, and the gate's own lines
        // are not heard either.
        Assert.Matches(@"^T\d+\|after consent$", Assert.Single(heard).Text);
    });

    [Fact]
    public void A_failed_assert_names_its_caller_and_is_heard_even_when_silent() => Scenario.Engine(_ =>
    {
        List<(LogLevel Level, string Text)> heard = Listen(() => false);

        Debugger.Assert(true, "holds");
        Debugger.Assert(false, "does not hold");
        Debugger.SetCurrentLogLevel(LogLevel.Silent);
        Debugger.Assert(false);

        // The check that holds adds nothing, and the two failures give three lines. Silent does
        // not suppress the last failure.
        Assert.Equal([LogLevel.Error, LogLevel.Assert, LogLevel.Assert], heard.Select(line => line.Level));
        // The first line is the message with its blanks as underscores; the caller is named on the
        // second.
        string[] lines = heard[0].Text.Split('\n');
        Assert.Equal("[ASSERT]_does_not_hold", lines[0]);
        Assert.Contains(nameof(DebuggerTests), lines[1]);
    });

    [Fact]
    public void Stack_traces_can_be_asked_for_by_level() => Scenario.Engine(_ =>
    {
        var traces = new List<string>();
        Debugger.RegisterLogCallback((_, trace, _) => traces.Add(trace));
        Debugger.SetStackTraceLogType(LogLevel.Warning, StackTraceMode.Full);

        Debugger.Warning("traced");
        Debugger.Info("plain");

        Assert.Contains(nameof(DebuggerTests), traces[0]);
        // Only Warning was given full traces, so the Info line arrives with an empty one.
        Assert.Empty(traces[1]);
    });

    /// <summary>
    /// Call this before logging, as earlier lines are not replayed. The function is asked anew each
    /// time, so a test can open or close the gate midway.
    /// </summary>
    static List<(LogLevel, string)> Listen(Func<bool> isBlocked)
    {
        var heard = new List<(LogLevel, string)>();
        Debugger.DebuggerInitializer = new Gate(isBlocked);
        Debugger.OnSendAllowedLog += (level, text) => heard.Add((level, text));
        return heard;
    }

    sealed class Gate(Func<bool> isBlocked) : IDebuggerInitializer
    {
        public bool IsDebuggerBlocked() => isBlocked();
    }
}
