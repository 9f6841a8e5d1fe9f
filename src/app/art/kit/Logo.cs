/// <summary>The game's name under three blocks.</summary>
public sealed class Logo : Node
{
    /// <summary>
    /// Middle comes after Left and Right so that it draws over them: it reaches 71 from the centre,
    /// while their untilted inner edges start at 70.
    /// </summary>
    public Logo() => this.Sized(520, 310).With(
        Halo.Glow(720, Color.White.WithAlpha(0.22f)),
        Left = new BlockFace(5, 116).At(-128, 44).Rotated(11),
        Right = new BlockFace(15, 116).At(128, 44).Rotated(-11),
        Middle = new BlockFace(20, 142).At(0, 72),
        Texts.Title(Application.ProductName, 106).At(0, -92));

    /// <summary>
    /// Setting its Number recolours the block but keeps its place and tilt.
    /// </summary>
    public BlockFace Left { get; }

    public BlockFace Middle { get; }

    public BlockFace Right { get; }
}
