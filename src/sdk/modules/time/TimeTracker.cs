using System.Globalization;
using System.Text;

namespace CorlaModule.Utility;

/// <summary>Measures the steps of a process: a stopwatch and a list of named check points.</summary>
public class TimeTracker(string name) : IDisposable
{
    const int ValuesPerRow = 15;
    const int ValuesPerTextLine = 10;

    public string Name { get; private set; } = name;

    /// <summary>The number of traces, the "Start" seed included.</summary>
    public int Count => TimeTraces.Count;

    public long LastElapsedTime => Count == 0 ? 0 : TimeTraces[^1].elapsedTime;

    public long TotalElapsedTime => Stopwatch.ElapsedMilliseconds;

    protected RealStopwatch Stopwatch { get; } = new();

    protected List<TimeTrace> TimeTraces { get; } = new(ValuesPerRow) { new TimeTrace(0, 0, "Start") };

    public void SetName(string newName) => Name = newName;

    public IReadOnlyList<TimeTrace> GetTimeTraces() => TimeTraces.AsReadOnly();

    public void CheckPoint(string msg)
    {
        long now = TotalElapsedTime;
        long previous = Count == 0 ? 0 : TimeTraces[^1].totalTime;
        TimeTraces.Add(new TimeTrace(now, now - previous, msg));
    }

    public void Stop() => Stopwatch.Stop();

    public void Restart() => Stopwatch.Restart();

    public virtual string ExportDebugLog()
    {
        var text = new StringBuilder($"TimeTracker_{Name}\n");
        for (int i = 1; i < Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $" {TimeTraces[i].elapsedTime} ");
            text.Append(i == Count - 1 || i % ValuesPerTextLine == 0 ? '\n' : '|');
        }

        text.Append("\n[Detailed]\n");
        for (int i = 1; i < Count; i++)
        {
            TimeTrace trace = TimeTraces[i];
            text.Append(CultureInfo.InvariantCulture, $"[{i}] {trace.message}: {trace.elapsedTime}ms\n");
        }

        return text.ToString();
    }

    /// <summary>The steps' milliseconds in rows as wide as the log table; one empty row when there are none.</summary>
    public IEnumerable<long[]> ExportImpalaLog()
    {
        var row = new List<long>(ValuesPerRow);
        for (int i = 1; i < Count; i++)
        {
            if (row.Count == ValuesPerRow)
            {
                yield return [.. row];
                row.Clear();
            }

            row.Add(TimeTraces[i].elapsedTime);
        }

        yield return [.. row];
    }

    /// <summary>Empties the traces. The stopwatch keeps running and the tracker stays usable.</summary>
    public virtual void Dispose() => TimeTraces.Clear();

    /// <summary>A check point: milliseconds since the start, and since the check point before it.</summary>
    public readonly record struct TimeTrace(long totalTime, long elapsedTime, string message);
}
