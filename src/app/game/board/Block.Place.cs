public sealed partial class Block
{
    /// <summary>The depth that puts a block in front of its tile.</summary>
    const float RestDepth = -0.1f;

    Tween? slide;

    /// <summary>The tile that the block is a child of; null once it has left the board.</summary>
    public BoardTile? Tile { get; private set; }

    public bool IsOnBoard => Tile is not null;

    /// <summary>Where the block is in board pixels, whatever shake or scale its tile is going through.</summary>
    public Vector2 Center => Tile!.Home + Offset;

    /// <summary>The square that stops other blocks in a drag, in board pixels.</summary>
    public Rect Extent => Rect.FromCenter(Center, new Vector2(Board.PieceSize));

    /// <summary>How far the block is from the middle of its tile.</summary>
    public Vector2 Offset
    {
        get => Node.LocalPosition.XY();
        set => Node.LocalPosition = value.WithZ(RestDepth);
    }

    /// <summary>Becomes a child of the tile without moving on screen.</summary>
    public void AttachTo(BoardTile tile)
    {
        if (tile == Tile)
            return;

        Vector2 center = Center;
        Node.SetParent(tile.Node, keepWorld: false);
        Tile = tile;
        Offset = center - tile.Home;
    }

    /// <summary>Slides to the middle of a tile, in place of any slide under way.</summary>
    public Tween SlideTo(BoardTile tile, float seconds)
    {
        slide?.Kill();
        return slide = Node.MoveLocalTo(tile.Home - Tile!.Home, seconds).WithEase(Stackora.easeType);
    }

    /// <summary>Jumps to the middle of its own tile.</summary>
    public void Snap()
    {
        slide?.Kill();
        Offset = Vector2.Zero;
    }
}
