/// <summary>A coral dot with a count or a "!". Added to any node, it sits on the top right corner.</summary>
public sealed class Badge : Row
{
    const float Diameter = 40;
    const float StickerDiameter = 88;

    public Badge(string text = "!")
    {
        this.Named(nameof(Badge)).Sized(Diameter).Anchored(Anchor.TopRight).At(-8, -8);
        Padding = new Vector2(10, 0);
        Add(Face = new Image(Shapes.RoundedRect(float.MaxValue)).Tinted(Palette.Coral).Stretched());
        Add(Label = Texts.Heading(text, 25));
    }

    public Image Face { get; }

    public Label Label { get; }

    /// <summary>A large badge of two lines, such as "-5" over "LINE", for the top left corner of a button.</summary>
    public static Node Sticker(Label amount, string unit)
    {
        amount.FontSize = 36;
        return new Image(Shapes.Circle)
        {
            amount.At(0, 11),
            Texts.Heading(unit, 17).At(0, -19),
        }.Named("Sticker").Tinted(Palette.Coral).Sized(StickerDiameter).Anchored(Anchor.TopLeft).At(18, -14);
    }

    /// <summary>Shows a count, or hides the badge when there is nothing to count.</summary>
    public void Show(int count)
    {
        Label.Text = $"{count}";
        Active = count > 0;
    }
}
