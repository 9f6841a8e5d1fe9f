using VQUtil;

/// <summary>Chooses the six numbers of one new line. Numbers are as stored: one less than the player sees.</summary>
/// <param name="minShown">The least number that is drawn at random, as the player sees it.</param>
/// <param name="maxShown">The greatest.</param>
public sealed class LineComposer(Random random, int minShown, int maxShown)
{
    const int MaxAttempts = 50;
    const int SpreadGroups = 3;
    const int Star = Stackora.StarBlockIndex;

    readonly List<int> placed = [];
    readonly List<int> candidates = [];

    int nextGroup;

    /// <summary>A number that one random column must get, whatever stands above it.</summary>
    public int? KeyNumber { get; init; }

    public float StarChance { get; init; }

    /// <summary>No star is made while this many stand on the board.</summary>
    public int MaxStars { get; init; }

    public static List<int> ShuffledColumns()
    {
        List<int> columns = [.. OptLinq.Enumerable.Range(0, Board.width)];
        columns.Shuffle();
        return columns;
    }

    /// <summary>The numbers by column.</summary>
    /// <param name="bottomNumbers">What will stand on top of each new block; 0 for an empty column.</param>
    /// <param name="boardNumbers">The numbers of all blocks on the board.</param>
    public int[] Compose(IReadOnlyList<int> bottomNumbers, IEnumerable<int> boardNumbers)
    {
        var counts = new int[Star + 1];
        foreach (int number in boardNumbers)
            counts[Math.Min(number, Star)]++;

        int? lone = FindLoneNumber(counts);
        int keyColumn = KeyNumber is null ? -1 : random.Next(Board.width);
        for (int number = minShown - 1; number < maxShown - 1; number++)
            candidates.Add(number);
        candidates.Shuffle();

        var line = new int[Board.width];
        foreach (int x in ShuffledColumns())
        {
            line[x] = Choose(x, bottomNumbers[x]);
            placed.Add(line[x]);
        }

        return line;

        int Choose(int x, int above)
        {
            if (x == keyColumn)
                return KeyNumber!.Value;

            if (lone is { } partner && partner != above)
            {
                lone = null;
                return partner;
            }

            if (above == Star || random.NextSingle() >= StarChance || counts[Star] >= MaxStars)
                return DrawNumber(above);

            counts[Star]++;
            return Star;
        }
    }

    /// <summary>The highest number that stands alone and is too low to be drawn again: it needs a partner.</summary>
    int? FindLoneNumber(int[] counts)
    {
        for (int number = minShown - 2; number >= 0; number--)
        {
            if (counts[number] == 1)
                return number;
        }

        return null;
    }

    int DrawNumber(int above)
    {
        int number = 0;
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            bool isSpread = nextGroup < SpreadGroups;
            number = isSpread ? TakeFromGroup(above) : random.Next(minShown - 1, Math.Min(maxShown, Block.Twenty));
            if (isSpread ? number != 0 : number != above && !WouldBeMonotonous(number))
                break;
        }

        return number;
    }

    // The first numbers come from separate thirds of the shuffled range, so they all differ.
    int TakeFromGroup(int above)
    {
        int third = candidates.Count / SpreadGroups;
        int start = nextGroup++ * third;
        int end = nextGroup == SpreadGroups ? candidates.Count : start + third;
        int index = candidates.FindIndex(start, end - start, number => number != above);
        return index < 0 ? 0 : candidates[index];
    }

    bool WouldBeMonotonous(int number) =>
        placed.Count >= 4 && new HashSet<int>(placed).Count <= 2 && placed.Contains(number);
}
