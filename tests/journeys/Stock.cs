using System.Linq;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

/// <summary>
/// What a press can take, each as a count that taking lowers: every finite count in the wallet, the boosters held, and,
/// counted down, the videos and purchase sheets shown. A free gain or a reward collected only raises a count, and takes
/// nothing. Each count goes by the kind that its door names in its judgements (<see cref="Judgement.Kind"/>), so what
/// was taken can be held against what was allowed.
/// </summary>
sealed class Stock
{
    readonly Dictionary<string, long> left;

    Stock(Dictionary<string, long> left) => this.left = left;

    /// <summary>How much of each count went from one stock to the next.</summary>
    public static Dictionary<string, long> Taken(Stock before, Stock after) => before.left.Keys.Union(after.left.Keys)
        .Select(key => (Key: key, Amount: before.Get(key) - after.Get(key)))
        .Where(taken => taken.Amount > 0)
        .ToDictionary(taken => taken.Key, taken => taken.Amount);

    /// <summary>What went from one stock to the next beyond what went between two others.</summary>
    public static Dictionary<string, long> TakenBeyond(Stock before, Stock after, (Stock Before, Stock After) than)
    {
        Dictionary<string, long> usual = Taken(than.Before, than.After);
        return Taken(before, after)
            .Select(taken => (taken.Key, Amount: taken.Value - usual.GetValueOrDefault(taken.Key)))
            .Where(taken => taken.Amount > 0)
            .ToDictionary(taken => taken.Key, taken => taken.Amount);
    }

    /// <summary>
    /// What was taken beyond what the allowed judgements let take, kind by kind: a door of one kind excuses no take of
    /// another, nor more than it allowed.
    /// </summary>
    public static Dictionary<string, long> Unjudged(Dictionary<string, long> taken, IEnumerable<Judgement> asked)
    {
        Dictionary<string, long> allowed = asked.Where(ask => ask is { IsAllowed: true, Kind: not null })
            .GroupBy(ask => ask.Kind!)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(ask => ask.Amount));
        return taken.Select(entry => (entry.Key, Amount: entry.Value - allowed.GetValueOrDefault(entry.Key)))
            .Where(beyond => beyond.Amount > 0)
            .ToDictionary(beyond => beyond.Key, beyond => beyond.Amount);
    }

    /// <summary>Empty where nothing was taken.</summary>
    public static string Describe(Dictionary<string, long> taken) =>
        string.Join(", ", taken.OrderBy(entry => entry.Key).Select(entry => $"{entry.Value} {entry.Key}"));

    long Get(string key) => left.GetValueOrDefault(key);

    /// <summary>Counts the videos and purchase sheets as they show, looked at after every frame and at every stock.</summary>
    public sealed class Seen
    {
        readonly HashSet<int> videos = [];
        readonly HashSet<int> sheets = [];

        public void Look()
        {
            foreach (Node root in Scene.Roots)
            {
                if (root is VideoAdScreen)
                    videos.Add(root.Id);
                else if (root is PurchaseSheet)
                    sheets.Add(root.Id);
            }
        }

        public Stock Now()
        {
            Look();
            var left = new Dictionary<string, long>
            {
                [StarBooster.HeldKind] = StarBooster.HeldCount,
                [AdManager.VideoKind] = -videos.Count,
                [Tessaly.PurchaseKind] = -sheets.Count,
            };
            foreach (InventoryItem item in Wallet.inventory ?? [])
            {
                if (!item.IsInfinite)
                    left[item.id] = item.count;
            }

            return new Stock(left);
        }
    }
}
