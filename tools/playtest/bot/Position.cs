using System.Linq;

namespace Lumivale.Playtest;

/// <summary>
/// The bot's own small model of a board at rest, in which it tries moves out. A cell is x + 6y, and a set of cells is
/// a mask with one bit for each.
/// </summary>
sealed class Position
{
    public const int Cells = Board.width * Board.height;
    public const ulong BottomRow = (1ul << Board.width) - 1;

    readonly int[] numbers = new int[Cells];
    readonly ulong[] links = new ulong[Cells];

    public ulong Occupied { get; private set; }

    /// <summary>The merges that led here from the real board.</summary>
    public int Merges { get; private set; }

    public int LinkCount => links.Sum(BitOperations.PopCount) / 2;

    public int this[int cell] => numbers[cell];

    public static Position Of(Stackora game)
    {
        var position = new Position();
        foreach (Block block in game.blocks)
        {
            position.Occupied |= Bit(CellOf(block));
            position.numbers[CellOf(block)] = block.number;
            foreach (Block linked in block.linkedBlocks.Skip(1))
                position.links[CellOf(block)] |= Bit(CellOf(linked));
        }

        return position;

        static int CellOf(Block block) => block.x + Board.width * block.y;
    }

    public static ulong Bit(int cell) => 1ul << cell;

    public static ulong Shift(ulong cells, int by) => by >= 0 ? cells << by : cells >> -by;

    public static IEnumerable<int> CellsOf(ulong cells)
    {
        for (; cells != 0; cells &= cells - 1)
            yield return BitOperations.TrailingZeroCount(cells);
    }

    public IEnumerable<ulong> Groups()
    {
        for (ulong left = Occupied; left != 0;)
        {
            ulong group = Bit(BitOperations.TrailingZeroCount(left));
            for (ulong before = 0; group != before;)
            {
                before = group;
                for (ulong rest = before; rest != 0; rest &= rest - 1)
                    group |= links[BitOperations.TrailingZeroCount(rest)];
            }

            left &= ~group;
            yield return group;
        }
    }

    /// <summary>The cells of other blocks that the group would cover, moved by so many cells.</summary>
    public ulong Hits(ulong group, int by) => Shift(group, by) & Occupied & ~group;

    /// <summary>Whether the group can stand there: on free cells, or on equals that it merges into.</summary>
    public bool Fits(ulong group, int by)
    {
        for (ulong hits = Hits(group, by); hits != 0; hits &= hits - 1)
        {
            int cell = BitOperations.TrailingZeroCount(hits);
            if (numbers[cell] != numbers[cell - by])
                return false;
        }

        return true;
    }

    /// <summary>The board at rest after the group has been moved and let go.</summary>
    public Position After(ulong group, int by)
    {
        var next = new Position { Occupied = Occupied, Merges = Merges };
        numbers.CopyTo(next.numbers, 0);
        links.CopyTo(next.links, 0);
        next.Move(group, by);
        while (next.Groups().FirstOrDefault(next.CanFall) is not 0 and var falling)
            next.Move(falling, -Board.width);
        return next;
    }

    bool CanFall(ulong group) => (group & BottomRow) == 0 && Fits(group, -Board.width);

    void Move(ulong group, int by)
    {
        foreach (int target in CellsOf(Hits(group, by)))
        {
            Unlink(target);
            Unlink(target - by);
            group &= ~Bit(target - by);
            Occupied &= ~Bit(target - by);
            if (++numbers[target] >= Block.Twenty)
                Occupied &= ~Bit(target);
            Merges++;
        }

        // The leading block goes first, so that none is written over before it has moved.
        foreach (int cell in by > 0 ? CellsOf(group).Reverse() : CellsOf(group))
        {
            (numbers[cell + by], links[cell + by]) = (numbers[cell], Shift(links[cell], by));
            links[cell] = 0;
        }

        Occupied = Occupied & ~group | Shift(group, by);
    }

    void Unlink(int cell)
    {
        foreach (int other in CellsOf(links[cell]))
            links[other] &= ~Bit(cell);
        links[cell] = 0;
    }
}
