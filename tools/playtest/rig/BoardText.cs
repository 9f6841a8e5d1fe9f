using System.Linq;
using System.Text;
using System.Text.RegularExpressions;

namespace Lumivale.Playtest;

/// <summary>
/// A board as one line of text: rows from the top down, parted by "/", each cell the number that the player sees, "*"
/// for a star or "." for nothing. A "-" between two cells links them, and a "^" links a cell to the one above:
/// <c>"4 . . . . . / 5^-3 . . * 3"</c>. Empty rows on top are left out, and on input so may empty cells on the right.
/// </summary>
public static partial class BoardText
{
    public static string Describe()
    {
        Stackora game = Stackora.Instance;
        return string.Join(" / ", Enumerable.Range(0, game.TopRow + 1).Reverse().Select(DescribeRow));
    }

    /// <summary>Replaces the blocks of the running game. The new ones carry no coins and no gift box.</summary>
    public static void LayOut(string text)
    {
        Stackora game = Stackora.Instance;
        foreach (Block block in game.blocks.ToArray())
            block.GoPool();

        string[] rows = text.Split('/');
        for (int y = rows.Length - 1; y >= 0; y--)
        {
            MatchCollection cells = Cell().Matches(rows[^(y + 1)]);
            for (int x = cells.Count - 1; x >= 0; x--)
                Place(cells[x], x, y);
        }
    }

    [GeneratedRegex(@"(?<shown>\d+|\*|\.)(?<up>\^)?(?<right>-)?")]
    private static partial Regex Cell();

    static Block? At(int x, int y) => Board.Contains(x, y) ? Stackora.Instance.board[x, y].block : null;

    static void Place(Match cell, int x, int y)
    {
        string shown = cell.Groups["shown"].Value;
        if (shown == ".")
            return;

        bool hadGiftBox = Stackora.IsRewardBlockCreated;
        Stackora.IsRewardBlockCreated = true;
        Block block = Block.Create(x, y, shown == "*" ? Stackora.StarBlockIndex : int.Parse(shown) - 1);
        Stackora.IsRewardBlockCreated = hadGiftBox;
        block.coin.Active = false;
        block.isLocked = Stackora.Instance.lockBlocks;
        if (cell.Groups["up"].Success)
            Linker.Create(block, At(x, y + 1)!);
        if (cell.Groups["right"].Success)
            Linker.Create(block, At(x + 1, y)!);
    }

    static string DescribeRow(int y)
    {
        var row = new StringBuilder();
        for (int x = 0; x < Board.width; x++)
        {
            Block? block = At(x, y);
            row.Append(block is null ? "." : block.hasStar ? "*" : $"{block.number + 1}");
            row.Append(AreLinked(block, At(x, y + 1)) ? "^" : "");
            row.Append(AreLinked(block, At(x + 1, y)) ? "-" : " ");
        }

        return row.ToString().TrimEnd();
    }

    static bool AreLinked(Block? a, Block? b) => a != null && b != null && a.linkedBlocks.Contains(b);
}
