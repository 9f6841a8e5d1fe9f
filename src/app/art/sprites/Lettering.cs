using SkiaSharp;

/// <summary>Words as part of a picture, in the heaviest weight of the game's font.</summary>
public static class Lettering
{
    /// <summary>The outline of one line of text, with the middle of its capitals on the given point.</summary>
    public static Figure Centered(string text, float fontSize, float x, float y)
    {
        using var font = new SKFont(Fonts.TypefaceOf(FontWeight.Black), fontSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };
        var letters = Figure.Text(text, font);
        return letters.Moved(x - letters.Path.TightBounds.MidX, y + font.Metrics.CapHeight / 2);
    }

    /// <summary>A sprite of chunky outlined letters, which shrink if they would not fit.</summary>
    public static Sprite Banner(string name, string text, float width, float fontSize, Color color)
    {
        float height = fontSize * 1.5f;
        return new Sprite(name, width, height, canvas =>
        {
            var letters = Centered(text, fontSize, width / 2, height * 0.44f);
            float fit = MathF.Min(1, (width - fontSize * 0.3f) / letters.Path.TightBounds.Width);
            letters = letters.Scaled(fit, width / 2, height / 2);
            var border = letters.Outline(fontSize * 0.2f);
            canvas.FillRaised(border, Palette.Night, Palette.Night, fontSize * 0.08f);
            canvas.Fill(letters, Palette.Night);
            canvas.Fill(letters, new Ink(color.Lighten(0.65f), color));
        })
        { PaintsAnywhere = true };
    }
}
