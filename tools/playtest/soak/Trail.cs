using System.IO;
using System.Linq;
using CorlaPlatform.Store;

namespace Lumivale.Playtest;

/// <summary>What has happened in a launch: all of it goes into the digest, and the end of it into a failure.</summary>
sealed class Trail(SoakRecord record)
{
    const int LinesKept = 1000;
    const int LinesShown = 30;

    readonly Queue<string> lines = [];
    readonly HashSet<string> pranks = [];

    public bool HasPlayed(string prank) => pranks.Contains(prank);

    public void Note(string what)
    {
        string line = $"{Time.Frame}: {what}";
        string board = Watch.IsOnPlayScreen ? BoardText.Describe() : "";
        record.Digest = SoakRecord.Mix(record.Digest, line + board + (Wallet.IsValid() ? Wallet.ToJson() : ""));
        lines.Enqueue(line);
        if (lines.Count > LinesKept)
            lines.Dequeue();
    }

    public void Prank(string kind, object? detail = null)
    {
        pranks.Add(kind);
        record.Pranks[kind] = record.Pranks.GetValueOrDefault(kind) + 1;
        Note($"{kind} {detail}");
    }

    public void Visit(string screen)
    {
        record.Visits[screen] = record.Visits.GetValueOrDefault(screen) + 1;
        Note($"[{screen}]");
    }

    /// <summary>Saves all that is remembered, and tells the end of it.</summary>
    public string Tell(string path)
    {
        File.WriteAllLines(path, lines);
        string end = string.Join("\n  ", lines.TakeLast(LinesShown));
        return $"What led to frame {Time.Frame}:\n  {end}\nMore is in {path}.";
    }
}
