/// <summary>A rounded hollow around a column of things that belong together. It grows to fit.</summary>
public class Panel : Column
{
    public const float Radius = 28;

    public Panel(float gap = 16)
        : base(gap)
    {
        Padding = new Vector2(24);
        Add(Ground = new Image(Shapes.RoundedRect(Radius)).Named("Ground").Tinted(Palette.Well).Stretched());
    }

    public Image Ground { get; }
}
