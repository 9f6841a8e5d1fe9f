using System.Collections.Concurrent;
using System.Linq;

namespace Lumivale.Playtest;

/// <summary>
/// Plays many games and reports on them. Much in the game happens once to an installation, so a long run is shared
/// among several, with consecutive seeds; each can be played again alone.
/// </summary>
static class SoakCommand
{
    const int GamesPerSeed = 25;

    /// <summary>A run of this length that has not opened every popup has lost its way to one.</summary>
    const int GamesForEveryPopup = 250;

    public static int Run(int firstSeed, int games)
    {
        // The remainder is shared out rather than left to a seed of its own, which would be too short to tell a leak.
        int seeds = Math.Max(1, games / GamesPerSeed);
        var shares = Enumerable.Range(0, seeds)
            .Select(index => (Seed: firstSeed + index, Games: games / seeds + (index < games % seeds ? 1 : 0)))
            .ToList();
        if (LaunchPlan.GamesKeptOpen(shares[^1].Games) is int kept && kept < GrowthWatch.FewestSamples)
        {
            Console.Error.WriteLine($"FAILED: {games} games are too few to measure growth: the launch kept open plays "
                + $"{kept} of a seed's games, and it takes {GrowthWatch.FewestSamples} to tell a leak.");
            return 2;
        }

        var records = new ConcurrentDictionary<int, SoakRecord>();
        Parallel.ForEach(
            Partitioner.Create(shares, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            share =>
            {
                try
                {
                    SoakRecord record = Soak.Play(share.Seed, share.Games);
                    if (record.Growth == null)
                        throw new ScenarioException($"Growth was not measured: no launch played "
                            + $"{GrowthWatch.FewestSamples} games to their end. {record}");
                    Console.WriteLine($"seed {share.Seed}: {records[share.Seed] = record}");
                }
                catch (ScenarioException e)
                {
                    Console.WriteLine($"FAILED: soak --seed {share.Seed} --games {share.Games}\n{e.Message}\n");
                }
            });

        SoakRecord[] passed = [.. records.OrderBy(pair => pair.Key).Select(pair => pair.Value)];
        string[] missed = [.. Soak.Popups.Where(popup => !passed.Any(record => record.Visits.ContainsKey(popup)))];
        Report(passed, missed);
        bool hasPassed = passed.Length == shares.Count && (missed.Length == 0 || games < GamesForEveryPopup);
        Console.WriteLine($"{(hasPassed ? "passed" : "FAILED")}: {passed.Length} of {shares.Count} seeds ran through");
        return hasPassed ? 0 : 1;
    }

    static void Report(SoakRecord[] records, string[] missedPopups)
    {
        Console.WriteLine($"games: {records.Sum(record => record.Games)}");
        Console.WriteLine($"launches: {records.Sum(record => record.Launches)}");
        Console.WriteLine($"hours played: {records.Sum(record => record.Frames) * Player.FrameSeconds / 3600:f1}");
        Console.WriteLine($"visited: {Totals(records.SelectMany(record => record.Visits))}");
        Console.WriteLine($"popups not visited: {string.Join(", ", missedPopups.DefaultIfEmpty("none"))}");
        Console.WriteLine($"monkey: {Totals(records.SelectMany(record => record.Pranks))}");
        Console.WriteLine($"digest: {records.Aggregate(0ul, (all, one) => SoakRecord.Mix(all, $"{one.Digest}")):x16}");
    }

    static string Totals(IEnumerable<KeyValuePair<string, int>> counts) => string.Join(", ", counts
        .GroupBy(count => count.Key, count => count.Value)
        .OrderBy(group => group.Key, StringComparer.Ordinal)
        .Select(group => $"{group.Key} {group.Sum()}"));
}
