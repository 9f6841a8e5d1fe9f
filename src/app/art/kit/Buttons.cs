/// <summary>The game's buttons. Each is named after its text or glyph. They play no sound: their handlers do.</summary>
public static class Buttons
{
    /// <summary>The smallest side that a finger can be asked to hit.</summary>
    public const float TouchSize = 64;

    public static SlabButton Primary(string text, Action? onClick = null) => new(text, ButtonStyle.Primary, onClick);

    public static SlabButton Secondary(string text, Action? onClick = null) =>
        new(text, ButtonStyle.Secondary, onClick);

    public static SlabButton Danger(string text, Action? onClick = null) => new(text, ButtonStyle.Danger, onClick);

    public static SlabButton Quiet(string text, Action? onClick = null) =>
        new SlabButton(text, ButtonStyle.Quiet, onClick).Sized(0, TouchSize);

    /// <summary>A square button in the theme's colour: 72 for a corner, 112 for an item, 128 for the lobby.</summary>
    public static SlabButton Icon(Sprite glyph, Action? onClick = null, float size = 72)
    {
        var button = new SlabButton("", ButtonStyle.Accent, onClick).Named(glyph.Name).Sized(size).WithGlyph(glyph);
        button.Glyph.Sized(Icons.NaturalSize);
        return button;
    }

    public static SlabButton Close(Action? onClick = null)
    {
        var button = Icon(Icons.Close, onClick).Named("Close");
        button.Style = ButtonStyle.Danger;
        return button;
    }

    /// <summary>A picture that is a button by itself, such as an offer or a gift box.</summary>
    public static Button Picture(Node picture, Action? onClick = null)
    {
        Vector2 size = Vector2.Max(picture.Rect.Size, new Vector2(TouchSize));
        return new Button(onClick) { picture }.Named(picture.Name).Sized(size.X, size.Y);
    }

    public static T WithPrice<T>(this T button, int coins)
        where T : SlabButton
    {
        button.Price = coins;
        return button;
    }

    public static T WithVideo<T>(this T button)
        where T : SlabButton
    {
        button.VideoMark.Active = true;
        return button;
    }

    public static T WithGlyph<T>(this T button, Sprite glyph)
        where T : SlabButton
    {
        button.Glyph.Sprite = glyph;
        button.Glyph.Active = true;
        return button;
    }

    /// <summary>Hangs a label beneath a button. It takes no room in a row or column.</summary>
    public static T WithCaption<T>(this T button, Label caption)
        where T : Button => button.With(caption.Tinted(Color.White).Anchored(Anchor.Bottom).At(0, -28));
}
