namespace Lumivale.StandIns;

/// <summary>Text in the plain look. It wraps at its width; with a width of 0 it is one line.</summary>
public static class PlainText
{
    public static Label Title(string text, float width = PlainTheme.ContentWidth, TextAlign align = TextAlign.Center) =>
        Make(text, 40, FontWeight.Black, PlainTheme.Ink, width, align);

    public static Label Heading(string text, float width = PlainTheme.ContentWidth, TextAlign align = TextAlign.Left) =>
        Make(text, 30, FontWeight.Bold, PlainTheme.Ink, width, align);

    public static Label Body(string text, float width = PlainTheme.ContentWidth, TextAlign align = TextAlign.Center) =>
        Make(text, 29, FontWeight.Regular, PlainTheme.SoftInk, width, align);

    public static Label Caption(
        string text, float width = PlainTheme.ContentWidth, TextAlign align = TextAlign.Center) =>
        Make(text, 23, FontWeight.Bold, PlainTheme.FaintInk, width, align);

    /// <summary>Shows a text that came from outside as it is, even where it looks like markup.</summary>
    public static Label Verbatim(this Label label)
    {
        label.ReadsMarkup = false;
        return label;
    }

    static Label Make(string text, float fontSize, FontWeight weight, Color color, float width, TextAlign align) =>
        new(text, fontSize) { Weight = weight, Color = color, Align = align, Size = new Vector2(width, 0) };
}
