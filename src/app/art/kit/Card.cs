/// <summary>A panel that stands out from its ground: one day, one product or one prize among several.</summary>
public class Card : Panel
{
    readonly Image rim;

    public Card(float gap = 6)
        : base(gap)
    {
        Padding = new Vector2(12);
        Add(rim = new Image(Shapes.RoundedOutline(Radius, 5)).Named("Rim").Tinted(Palette.Gold).Stretched());
        IsHighlighted = false;
    }

    /// <summary>Brighter and rimmed in gold: today's, or the best of them.</summary>
    public bool IsHighlighted
    {
        get => rim.Active;
        set
        {
            rim.Active = value;
            Ground.Color = Color.White.WithAlpha(value ? 0.2f : 0.1f);
        }
    }
}
