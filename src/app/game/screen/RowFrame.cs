/// <summary>The glow around rows that a continue or a bomb is about to remove.</summary>
public sealed class RowFrame : Node
{
    const float Overhang = 1.1f;

    readonly Image bombGlow = new Image(Sprites.SoftBand).Tinted(Color.White.WithAlpha(0.4f));
    readonly Label badgeText = Texts.Heading("", 34);
    readonly Image continueRewardBadge = new Image(Shapes.Circle).Tinted(Palette.Coral).Sized(156);

    public RowFrame() : base(nameof(RowFrame))
    {
        SortingOrder = PlayOrder.Marks;
        this.With(bombGlow, continueRewardBadge.With(badgeText)).Hidden();
    }

    /// <summary>Frames <paramref name="rowCount"/> rows, from <paramref name="bottomRow"/> up.</summary>
    public void Show(int bottomRow, int rowCount, bool withBadge = false)
    {
        bombGlow.Size = GlowSize(rowCount);
        badgeText.Text = $"<size=64>-{rowCount}</size>\nLine";
        continueRewardBadge.Active = withBadge;
        this.At(0, Board.Limits.Min.Y + (bottomRow + rowCount / 2f) * Board.CellSize).Active = true;
    }

    /// <summary>
    /// Has the glow around <paramref name="rowCount"/> rows, without the badge, baked ahead while the frame is hidden,
    /// so that the frame that shows it only copies.
    /// </summary>
    public void Ready(int rowCount)
    {
        if (Active)
            return;
        bombGlow.Size = GlowSize(rowCount);
        continueRewardBadge.Active = false;
        Preparation.Ahead(this);
    }

    static Vector2 GlowSize(int rowCount) => new Vector2(5.8f, rowCount) * Board.CellSize * Overhang;
}
