using System.Linq;

namespace Lumivale.Playtest;

/// <summary>
/// Counts nodes, tweens and memory at the end of each game of a launch. Pools and caches fill in its first games;
/// after those the counts must stay flat.
/// </summary>
sealed class GrowthWatch(SoakRecord record)
{
    /// <summary>Games to a launch, three in each third, below which it cannot tell a leak.</summary>
    public const int FewestSamples = 9;

    static readonly Measure[] Measures =
    [
        new("nodes", CountNodes, Slack: 20),
        new("tweens", CountTweens, Slack: 10),
        new("heap KB", HeapKilobytes, Slack: 3 * 1024),
    ];

    static readonly Dictionary<Node, int> FirstSizes = [];

    readonly List<long[]> samples = [];

    public void Sample() => samples.Add([.. Measures.Select(measure => measure.Take())]);

    /// <summary>A leak grows from each third of the games to the next; a single step is a cache filling.</summary>
    public void AssertFlat()
    {
        if (samples.Count < FewestSamples)
            return;

        int third = samples.Count / 3;
        var figures = Measures.Select((measure, i) => (
            measure,
            First: Median(samples[..third], i),
            Middle: Median(samples[third..^third], i),
            Last: Median(samples[^third..], i))).ToList();
        record.Growth = $"over {samples.Count} games "
            + string.Join(", ", figures.Select(f => $"{f.measure.Name} {f.First}/{f.Middle}/{f.Last}"));
        if (figures.Any(f => Math.Min(f.Middle - f.First, f.Last - f.Middle) > f.measure.Slack))
            throw new ScenarioException($"Something leaks: {record.Growth}.");
    }

    static long Median(List<long[]> samples, int measure) =>
        samples.Select(sample => sample[measure]).Order().ElementAt(samples.Count / 2);

    // Screens are built when first opened, and pools grow to the busiest moment so far. Neither is a leak, so each
    // screen counts by what it has gained since it was first seen, and neither spare objects nor the board count.
    static long CountNodes() => Scene.Roots.Sum(Weigh);

    static int Weigh(Node node)
    {
        bool isScreen = node.Get<ScreenBase>() != null;
        if (IsOnTheBoard(node) || (!isScreen && !node.Active && Templates.Exists(node.Name)))
            return 0;

        int size = 1 + node.Children.Sum(Weigh);
        if (node.Get<PopupBase>() == null)
            return size;

        FirstSizes.TryAdd(node, size);
        return size - FirstSizes[node];
    }

    static bool IsOnTheBoard(Node node) =>
        Stackora.Instance.blocks.Contains(node.Get<Block>()!) || Stackora.linkers.Contains(node.Get<Linker>()!);

    // Each sound is made once, on another thread, when it is first heard, and together they outweigh everything else;
    // one still being made would count as growth.
    static long HeapKilobytes()
    {
        System.Threading.SpinWait.SpinUntil(() => SoundBank.Made.All(clip => clip.IsReady), TimeSpan.FromSeconds(10));
        return (GC.GetTotalMemory(forceFullCollection: true)
            - SoundBank.Made.Sum(clip => clip.Samples.Length * sizeof(float))) / 1024;
    }

    static long CountTweens()
    {
        int count = 0;
        TweenRunner.ForEach(_ => true, _ => count++);
        return count;
    }

    sealed record Measure(string Name, Func<long> Take, long Slack);
}
