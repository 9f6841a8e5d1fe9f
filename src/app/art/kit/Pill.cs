/// <summary>A dark capsule with a picture and a short text: a balance, a price, a countdown. It grows to fit.</summary>
public sealed class Pill : Row
{
    public Pill(Sprite? icon, string text, float height = 56)
        : base(gap: height * 0.16f)
    {
        this.Named(nameof(Pill)).Sized(height);
        Padding = new Vector2(height * 0.16f, 0);
        Add(Ground = new Image(Shapes.RoundedRect(float.MaxValue)).Tinted(Palette.Well).Stretched());
        Add(Icon = new Image(icon).Sized(height * 0.74f));
        Add(new Row { (Label = Texts.Heading(text, height * 0.54f)) }.Assign(out Row margin));
        margin.Padding = new Vector2(height * 0.1f, 0);
        Icon.Active = icon != null;
    }

    public Image Ground { get; }

    public Image Icon { get; }

    public Label Label { get; }

    /// <summary>A small solid pill with a coin, which hangs on the bottom edge of the node it is added to.</summary>
    public static Pill PriceTag(int coins)
    {
        var tag = new Pill(Sprites.Coin, $"{coins:n0}", height: 40).Anchored(Anchor.Bottom);
        tag.Ground.Color = Palette.Night.Darken(0.3f);
        return tag;
    }
}
