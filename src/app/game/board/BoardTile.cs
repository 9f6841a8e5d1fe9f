/// <summary>One cell of the board. Its node's children are the blocks in the cell, and nothing else.</summary>
public sealed class BoardTile(int x, int y, Vector2 home, Image tileImage) : Component
{
    const float GraySeconds = 0.5f;

    static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public int x { get; } = x;
    public int y { get; } = y;
    public Image tileImage { get; } = tileImage;

    /// <summary>The middle of the cell in board pixels, where the tile rests between shakes.</summary>
    public Vector2 Home { get; } = home;

    /// <summary>The block that came into the cell first. Another joins it only for the length of a merge.</summary>
    public Block? block => HasBlock ? BlockAt(0) : null;

    public bool HasBlock => BlockCount > 0;

    public int BlockCount => Node.Children.Count;

    public Block BlockAt(int index) => Node.Children[index].Get<Block>()!;

    public void AnimateTileToGray() => block?.bg.ColorTo(Gray, GraySeconds);
}
