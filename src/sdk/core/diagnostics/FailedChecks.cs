namespace CorlaPlatform.Diagnostics;

/// <summary>
/// One check made of each element of a batch, such as the messages of one reply, that reports its failures in a single
/// line once the batch is checked. An assert takes the stack and hands its line to every listener, and the crash
/// reporter writes a report of each: a reply of a hundred thousand elements that each failed its check held one frame
/// for most of a minute and took gigabytes. The line is the check's own when one element failed, and the same followed
/// by how many when more did, so that a reader who looks for the check still finds it. A check whose line names what
/// failed, such as an item's id, names the first that did.
/// </summary>
public sealed class FailedChecks(LogLevel level, Func<string, string> line, string counted = "times")
{
    string firstDetail = "";

    /// <summary>An assert whose line is the message, followed by what failed where the check names it.</summary>
    public FailedChecks(string message)
        : this(LogLevel.Assert, detail => message + detail)
    {
    }

    public int Count { get; private set; }

    /// <summary>Counts a failure when the condition does not hold, and gives the condition.</summary>
    public bool Check(bool condition) => Check(condition, "");

    /// <summary><see cref="Check(bool)"/>, with what the line names should it be the first to fail.</summary>
    public bool Check(bool condition, string? detail)
    {
        if (!condition)
            Note(detail);
        return condition;
    }

    /// <summary>Counts a failure, with what the line names should it be the first.</summary>
    public void Note(string? detail)
    {
        if (Count++ == 0)
            firstDetail = detail ?? "";
    }

    /// <summary>Writes the one line for the failures counted so far, if any, and starts the count afresh.</summary>
    public void Report()
    {
        if (Count == 0)
            return;

        string text = line(firstDetail) + (Count > 1 ? $" - {Count} {counted}" : "");
        if (level == LogLevel.Assert)
            Debugger.Assert(false, text);
        else
            Debugger.Log(level, text);
        Count = 0;
        firstDetail = "";
    }
}
