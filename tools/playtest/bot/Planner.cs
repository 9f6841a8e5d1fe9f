using System.Linq;

namespace Lumivale.Playtest;

/// <summary>Chooses the bot's next drag: the best merge there is, or else the move that best prepares one.</summary>
static class Planner
{
    const ulong LeftColumn = 0x041041041041;
    const ulong RightColumn = LeftColumn << (Board.width - 1);
    const ulong TopRow = Position.BottomRow << (Position.Cells - Board.width);

    static readonly (int By, ulong Edge)[] Steps =
        [(-1, LeftColumn), (1, RightColumn), (-Board.width, Position.BottomRow), (Board.width, TopRow)];

    /// <summary>The cells for the pointer to go through; null when there is nothing to merge or to prepare.</summary>
    /// <param name="random">Chooses among moves of about the same worth, which keeps the bot out of loops.</param>
    public static (int x, int y)[]? Plan(Position position, Random random)
    {
        List<Move> moves = [.. MovesIn(position)];
        List<Move> merges = moves.FindAll(move => move.Merges);
        List<Move> choices = merges.Count > 0 ? merges : moves.FindAll(move => IsResting(position, move));
        if (choices.Count == 0 || !Pairs(position).Any())
            return null;

        Move best = choices.MaxBy(move => Worth(position.After(move.Group, move.By)) + 2 * random.NextSingle())!;
        int grip = BitOperations.TrailingZeroCount(best.Group);
        var path = new Stack<(int, int)>();
        for (Move? step = best; step != null; step = step.Previous)
            path.Push(((grip + step.By) % Board.width, (grip + step.By) / Board.width));
        return [.. path];
    }

    /// <summary>Every place that a group can be dragged to, each by its shortest way. A merge ends a drag.</summary>
    static IEnumerable<Move> MovesIn(Position position)
    {
        foreach (ulong group in position.Groups())
        {
            var open = new Queue<Move>([new Move(group, 0, false, null)]);
            HashSet<int> seen = [0];
            while (open.TryDequeue(out Move? from))
            {
                foreach (var (step, edge) in Steps)
                {
                    int by = from.By + step;
                    if ((Position.Shift(group, from.By) & edge) != 0 || !seen.Add(by) || !position.Fits(group, by))
                        continue;

                    var move = new Move(group, by, position.Hits(group, by) != 0, from);
                    if (!move.Merges)
                        open.Enqueue(move);
                    yield return move;
                }
            }
        }
    }

    static bool IsResting(Position position, Move move) =>
        (Position.Shift(move.Group, move.By) & Position.BottomRow) != 0
        || position.Hits(move.Group, move.By - Board.width) != 0;

    static float Worth(Position position)
    {
        int openMerges = MovesIn(position).Count(move => move.Merges);
        float towers = Position.CellsOf(position.Occupied).Sum(cell => MathF.Pow(1.8f, cell / Board.width)) / 12;
        int digging = Pairs(position).Select(pair => Cover(position, pair.A) + Cover(position, pair.B))
            .DefaultIfEmpty().Min();
        return 30 * position.Merges + 12 * MathF.Sqrt(openMerges) - 2 * position.LinkCount - 4 * digging - towers;
    }

    static IEnumerable<(int A, int B)> Pairs(Position position) =>
        from a in Position.CellsOf(position.Occupied)
        from b in Position.CellsOf(position.Occupied & (Position.Bit(a) - 1))
        where position[a] == position[b]
        select (a, b);

    /// <summary>How many blocks stand above a cell.</summary>
    static int Cover(Position position, int cell) =>
        BitOperations.PopCount(position.Occupied & (LeftColumn << (cell + Board.width)));

    /// <param name="By">How far the group has come, in cells.</param>
    sealed record Move(ulong Group, int By, bool Merges, Move? Previous);
}
