/*
 * Swaps whatever is on the board for the fixed layout in TestRows, joins three neighbouring pairs
 * by hand, two sideways and one upright, and then announces the changed board.
 */
using OptLinq;

public sealed partial class Stackora
{
    /// <summary>The testers' board, bottom row first: pairs, stars and links to try every item on.</summary>
    static readonly int[][] TestRows =
    [
        [0, 1, 2, 3, 4, 5],
        [6, 7, StarBlockIndex, 8, 9, 0],
        [1, 2, 3, StarBlockIndex, 4, 18],
        [18, 5, 6, 7, 8, 9],
    ];

    public void OnClickTest()
    {
        // Walks a copy, so that blocks may leave the list during the loop.
        foreach (Block block in blocks.ToList())
            block.GoPool();
        for (int y = 0; y < TestRows.Length; y++)
        {
            for (int x = 0; x < Board.width; x++)
                Block.Create(x, y, TestRows[y][x]);
        }

        Linker.Create(board[0, 0].block!, board[1, 0].block!);
        Linker.Create(board[4, 0].block!, board[4, 1].block!);
        Linker.Create(board[2, 3].block!, board[3, 3].block!);
        RaiseBoardChanged();
    }
}
