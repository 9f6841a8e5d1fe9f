/// <summary>Ties two neighbouring blocks into one group. It breaks when either changes or goes.</summary>
public sealed class Linker : Component
{
    public const string PoolName = "Linker";

    const float Size = Board.PieceSize * 0.8f;
    const float ScaleSeconds = 0.5f;

    /// <summary>
    /// The two numbers as they stood in Tie. LateUpdate compares them with the blocks' present
    /// numbers, so a block that changes its number breaks the link.
    /// </summary>
    int first_a;
    int first_b;
    /// <summary>
    /// True from Tie until GoPool. While false, the link is in the pool or only its picture is
    /// still shrinking, and both GoPool and LateUpdate do nothing.
    /// </summary>
    bool isTied;

    public Block first { get; private set; } = null!;
    public Block second { get; private set; } = null!;

    public bool IsHorizontal => first.y == second.y;

    public static Linker Create(Block a, Block b)
    {
        Linker link = SimplePool.GetItem<Linker>(
            PoolName, Stackora.Instance.spriteContainer, worldPositionStays: false)!;
        link.Tie(a, b);
        return link;
    }

    /// <summary>Unties the two blocks at once; only the picture lingers <paramref name="withAnimation"/>.</summary>
    public void GoPool(bool withAnimation)
    {
        if (!isTied)
            return;

        // Cleared first, so that a second call, or LateUpdate during the shrink, cannot untie or
        // abandon the same node again.
        isTied = false;
        first.linkedBlocks.Remove(second);
        second.linkedBlocks.Remove(first);
        Stackora.linkers.Remove(this);
        // The growth that Tie started may still be running and would work against the shrink.
        Node.KillTweens();
        if (withAnimation)
            Node.ScaleTo(0, ScaleSeconds).OnComplete(() => SimplePool.Abandon(Node));
        else
            SimplePool.Abandon(Node);
    }

    protected override void LateUpdate()
    {
        if (!isTied)
            return;

        // Tied at numbers 4 and 4, a link breaks without animation once either block reads 5 or
        // leaves the board.
        if (first.IsOnBoard && second.IsOnBoard && first.number == first_a && second.number == first_b)
            Follow();
        else
            GoPool(false);
    }

    [Template(PoolName)]
    static Node Build() => new Image(Sprites.Link).Sized(Size).With(new Linker());

    void Tie(Block a, Block b)
    {
        (first, second) = (a, b);
        (first_a, first_b) = (a.number, b.number);
        isTied = true;
        if (!a.linkedBlocks.Contains(b))
            a.linkedBlocks.Add(b);
        if (!b.linkedBlocks.Contains(a))
            b.linkedBlocks.Add(a);
        Stackora.linkers.Add(this);

        Node.SortingOrder = PlayOrder.Link;
        // A pooled node can come back at full size, so the growth starts from zero explicitly.
        Node.Scale = 0;
        Node.ScaleTo(1, ScaleSeconds);
        Follow();
    }

    /// <summary>
    /// Keeps the link halfway between its blocks as they move, at x 50 for blocks at 0 and 100, and
    /// leaves its own depth alone.
    /// </summary>
    void Follow() =>
        Node.Position = ((first.Node.Position + second.Node.Position) / 2).WithZ(Node.Position.Z);
}
