namespace CorlaPlatform.Diagnostics;

/// <summary>
/// One check made of each element of a batch, such as the messages of one reply, that reports its failures in a single
/// assert line once the batch is checked. An assert takes the stack and hands its line to every listener, and the
/// crash reporter writes a report of each: a reply of a hundred thousand elements that each failed its check held one
/// frame for most of a minute and took gigabytes. The line is the check's own when one element failed, and the same
/// followed by how many when more did, so that a reader who looks for the check still finds it. A check whose line
/// names what failed, such as an item's id, names the first that did.
/// </summary>
public sealed class FailedChecks(string message)
{
    string firstDetail = "";

    public int Count { get; private set; }

    /// <summary>Counts a failure when the condition does not hold, and gives the condition.</summary>
    public bool Check(bool condition) => Check(condition, "");

    /// <summary><see cref="Check(bool)"/>, with what the line names after the check's text should it be the first.</summary>
    public bool Check(bool condition, string? detail)
    {
        if (!condition && Count++ == 0)
            firstDetail = detail ?? "";
        return condition;
    }

    /// <summary>Writes the one line for the failures counted so far, if any, and starts the count afresh.</summary>
    public void Report()
    {
        if (Count == 0)
            return;

        Debugger.Assert(false, Count == 1 ? message + firstDetail : $"{message}{firstDetail} - {Count} times");
        Count = 0;
        firstDetail = "";
    }
}
