/*
 * Composes a still picture of the play board out of tiles, links, block faces and sprites, and
 * shoots it once for each start level's palette. No game runs behind it. InCell turns grid
 * positions into offsets from the board's middle, and Shoot and StartLevels come from the other
 * half of the class.
 */
namespace Lumivale.Playtest;

// Still lifes that put the kit's pieces together as the game does, to judge the themes side by side.
static partial class KitShots
{
    const float CellSize = 100;

    [Shots(Scope.Engine)]
    static void Themes(Player player)
    {
        foreach (int level in StartLevels)
        {
            Palette.Use(Palette.ForLevel(level));
            // The mock is built anew each time, because Shoot destroys the sheet it was put on.
            Shoot(player, $"board-{level}", BoardMock());
        }
    }

    static Node BoardMock()
    {
        int[][] rows =
            [[7, 3, 9, 12, 5, 8], [4, 10, 6, BlockFace.Star, 2, 11], [8, 5, 0, 7, 13, 3], [0, 1, 0, 0, 6, 9]];
        var board = new Image(Shapes.RoundedRect(Panel.Radius)).Sized(624, 824).Tinted(palette => palette.Board);
        for (int cell = 0; cell < 48; cell++)
            board.Add(InCell(new Image(Sprites.Tile).Sized(85).Tinted(palette => palette.Tile), cell % 6, cell / 6));
        // Halves put a link between two cells: (0.5, 0) joins the first two of row 0, and (0, 1.5)
        // joins rows 1 and 2 in column 0.
        foreach (var (x, y) in new (float, float)[] { (0.5f, 0), (0, 1.5f), (4, 1.5f), (4.5f, 2), (4.5f, 3) })
            board.Add(InCell(new Image(Sprites.Link).Sized(68), x, y));
        for (int cell = 0; cell < rows.Length * 6; cell++)
        {
            // A 0 in the rows means an empty cell, which gets no block.
            if (rows[cell / 6][cell % 6] is > 0 and var number)
                board.Add(InCell(new BlockFace(number, 85), cell % 6, cell / 6));
        }

        return board.With(
            InCell(new Image(Sprites.Coin).Sized(32), 1.32f, 3.34f),
            InCell(new Image(Sprites.Mark).Sized(96), 2, 2),
            InCell(new Image(Sprites.HandDown).Pivoted(Sprites.FingerTip), 2, 5),
            Texts.Number("3,482", 80).At(0, 540),
            new ProgressBar(560) { Fill = 0.65f }.At(0, 456));
    }

    /// <summary>
    /// The grid is six by eight around the middle, so column 0 lies at -250 and column 5 at 250,
    /// row 0 at -350 and row 7 at 350.
    /// </summary>
    static Node InCell(Node node, float x, float y) => node.At((x - 2.5f) * CellSize, (y - 3.5f) * CellSize);
}
