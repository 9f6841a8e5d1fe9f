/// <summary>
/// The grid of tiles: x counts columns from the left, y rows from the bottom. Board pixels are the local units of
/// <see cref="tileContainer"/>, with the origin in the middle of the grid.
/// </summary>
/// <param name="tileContainer">The tiles' parent, as large as the grid.</param>
public sealed partial class Board(Node tileContainer) : Component
{
    public const int width = VQConst.board_width;
    public const int height = VQConst.board_height;
    public const int TopRow = height - 1;
    public const float CellSize = 100;

    /// <summary>The side of a block or a tile picture.</summary>
    public const float PieceSize = CellSize * VQConst.tile_scale_by_grid;

    /// <summary>The grid in board pixels. No drag takes a block beyond it.</summary>
    public static readonly Rect Limits = Rect.FromCenter(Vector2.Zero, new Vector2(width, height) * CellSize);

    public List<BoardTile> tiles { get; } = [];
    public Node tileContainer { get; } = tileContainer;

    /// <summary>The grid in world units.</summary>
    public Rect boardRect => tileContainer.Bounds;

    /// <summary>The width of a cell in board pixels.</summary>
    public float tileWidth => CellSize;

    /// <summary>The height of a cell in board pixels.</summary>
    public float tileHeight => CellSize;

    public BoardTile this[int x, int y] => this[Contains(x, y) ? x + width * y : -1];

    public BoardTile this[int index]
    {
        get
        {
            Quorvel.Diagnostics.Debugger.Assert(
                index is >= 0 and < width * height, "GameManager : Out of range of board index.");
            return tiles[index];
        }
    }

    public static bool Contains(int x, int y) => x is >= 0 and < width && y is >= 0 and < height;

    /// <summary>The tile under a point in board pixels; null outside the grid.</summary>
    public BoardTile? TileAt(Vector2 point)
    {
        Vector2 cell = (point - Limits.Min) / CellSize;
        int x = (int)MathF.Floor(cell.X);
        int y = (int)MathF.Floor(cell.Y);
        return Contains(x, y) ? this[x, y] : null;
    }

    /// <summary>The highest block of a column; null when the column is empty.</summary>
    public Block? GetTopBlock(int x)
    {
        for (int y = TopRow; y >= 0; y--)
        {
            if (this[x, y].block is { } block)
                return block;
        }

        return null;
    }

    /// <summary>Creates the tiles at scale zero; each new game scales them in.</summary>
    public void GenerateBoard()
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                tiles.Add(CreateTile(x, y));
        }

        TintTiles(ThemeManager.CurrentTheme.tileColor);
    }

    public void TintTiles(Color color)
    {
        foreach (BoardTile tile in tiles)
            tile.tileImage.Color = color;
    }

    BoardTile CreateTile(int x, int y)
    {
        Vector2 home = Limits.Min + new Vector2(x + 0.5f, y + 0.5f) * CellSize;
        Image image = new Image(Sprites.Tile)
            .Named($"Tile({x},{y})").Sized(PieceSize).At(home.X, home.Y).Scaled(0);
        var tile = new BoardTile(x, y, home, image);
        image.Add(tile);
        tileContainer.Add(image);
        return tile;
    }
}
