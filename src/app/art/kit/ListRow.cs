/// <summary>One line of a list of settings or links: a glyph, a text, and a control at the far end.</summary>
public static class ListRow
{
    const float Width = Dialog.ContentWidth;
    const float Height = 84;
    const float Margin = 22;
    const float TextLeft = 84;

    public static Node Of(Sprite glyph, string text, Node control) => Fill(new Node(), glyph, text, control);

    /// <summary>A row that is a button as a whole.</summary>
    public static Button Link(Sprite glyph, string text, Action onClick)
    {
        Image arrow = new Image(Icons.Right).Sized(32).Tinted(Palette.Soft);
        return Fill(new Button(onClick) { PressedScale = 0.97f }, glyph, text, arrow);
    }

    static T Fill<T>(T row, Sprite glyph, string text, Node control)
        where T : Node => row.Named(text).Sized(Width, Height).With(
            new Image(Shapes.RoundedRect(24)).Tinted(Palette.Well).Stretched(),
            new Image(glyph).Sized(44).Docked(Anchor.Left).At(Margin, 0),
            Texts.Body(text).Aligned(TextAlign.Left).Fitted(Width - TextLeft - 2 * Margin - control.Rect.Width, Height)
                .Docked(Anchor.Left).At(TextLeft, 0),
            control.Docked(Anchor.Right).At(-Margin, 0));
}
