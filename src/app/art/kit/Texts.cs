/// <summary>The game's few styles of text. All are white and centred.</summary>
public static class Texts
{
    public static Label Title(string text, float size = 56) => Heavy(text, size).Shadowed();

    public static Label Heading(string text, float size = 36) => Heavy(text, size);

    /// <summary>Scores, amounts and countdowns.</summary>
    public static Label Number(string text, float size = 56) => Heavy(text, size).Shadowed();

    /// <summary>Running text, wrapped at the width of a dialog unless another is given.</summary>
    public static Label Body(string text, float size = 30, float width = Dialog.ContentWidth) =>
        new Label(text, size).Sized(width, 0);

    public static Label Caption(string text, float size = 24) =>
        new(text, size) { Color = Palette.Soft };

    /// <summary>A caption that can be copied: its <c>&lt;sprite=0&gt;</c> is the copy glyph, not the crown.</summary>
    public static Label Copyable(string text, float size = 24) =>
        new(text, size) { Color = Palette.Soft, OwnSprites = new() { [0] = Icons.Copy } };

    /// <summary>Gives the label a box, and shrinks a text that would not fit it.</summary>
    public static Label Fitted(this Label label, float width, float height)
    {
        label.ShrinkToFit = true;
        return label.Sized(width, height);
    }

    /// <summary>Keeps the label as wide as its text, up to a width past which the text shrinks.</summary>
    public static Label Capped(this Label label, float maxWidth)
    {
        label.MaxWidth = maxWidth;
        return label;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    /// <summary>A dark border, for text that lies over pictures or blocks.</summary>
    public static Label Outlined(this Label label)
    {
        label.Outline = new TextOutline(Palette.Night, label.FontSize * 0.1f);
        return label;
    }

    public static Label Shadowed(this Label label)
    {
        label.Shadow = new Shadow(Color.Black.WithAlpha(0.24f), new Vector2(0, label.FontSize * -0.06f));
        return label;
    }

    static Label Heavy(string text, float size) => new(text, size) { Weight = FontWeight.Black };
}
