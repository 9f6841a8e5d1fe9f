/*
 * Draws the pictures of the sample ads in code, mostly as SVG paths filled with gradients.
 * Pictures without parameters are static properties; those made to order go through Once, which
 * keeps them in Made by name. Fill disposes of the shader it is handed, so each call needs a fresh
 * one, usually from Fade. Later paint covers earlier paint, so the order of the calls is part of
 * each picture.
 */
using SkiaSharp;

namespace Lumivale.StandIns;

/// <summary>The pictures that the sample ads are made of.</summary>
static class AdArt
{
    /// <summary>How far a corner mask reaches beyond its card, so that no seam shows between them.</summary>
    public const float MaskBleed = 2;

    /// <summary>
    /// Symmetric about x = 50, the line around which Balloon narrows it. The coloured gores and the
    /// light over them use this one outline, so their edges agree.
    /// </summary>
    const string Envelope = "M50 2C78 2 97 22 97 47C97 72 72 92 61 108H39C28 92 3 72 3 47C3 22 22 2 50 2Z";

    // A sprite keeps its baked pixels, so each picture is made once however many ads are shown.
    static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite DawnSky { get; } = Sky("DawnSky", "#4a56c9", "#b276d1", "#ff9d8a", "#ffd98e");

    public static Sprite NightSky { get; } = Sky("NightSky", "#141a55", "#2b318f", "#6455c2", "#a279d6");

    public static Sprite Star { get; } = Shapes.Glyph("Star", "M12 0Q13 11 24 12Q13 13 12 24Q11 13 0 12Q11 11 12 0Z");

    public static Sprite Cloud { get; } = new("Cloud", 100, 40, canvas => Fill(
        canvas,
        "M12 39A11 11 0 0 1 14 17A14 14 0 0 1 33 12A19 19 0 0 1 68 15A13 13 0 0 1 87 20A9.5 9.5 0 0 1 89 39Z",
        Fade(0, 40, "#ffffff", "#ffe3ec")));

    public static Sprite Boat { get; } = new("Boat", 100, 100, canvas =>
    {
        Fill(canvas, "M49 4h2v78h-2Z", Fade(0, 80, "#f1d9b5", "#a9764f"));
        Fill(canvas, "M51 4L65 8L51 12Z", Fade(4, 12, "#ffd45e", "#ffb02e"));
        Fill(canvas, "M53 14C74 30 86 52 87 73H53C57 54 57 34 53 14Z", Fade(14, 73, "#ffffff", "#cfd6ff"));
        Fill(canvas, "M47 20C42 38 42 56 47 73H13C19 52 31 34 47 20Z", Fade(20, 73, "#ff9d8a", "#ff5d7a"));
        Fill(canvas, "M6 78H95C90 91 81 97 70 97H28C17 97 9 90 6 78Z", Fade(78, 97, "#fff6e8", "#b9b4e6"));
        // A strip along the top of the hull, so it has to follow the hull, which would cover it.
        Fill(canvas, "M6 78H95L93.6 81.4H7Z", Fade(78, 82, "#ff6b81", "#e64667"));
        using var lamp = new SKPaint { IsAntialias = true, Color = Color.Hex("#ffb02e") };
        // Four lamps, at x = 32, 44, 56 and 68, evenly set about the middle of the boat.
        for (int x = 32; x <= 68; x += 12)
            canvas.DrawCircle(x, 86, 2.1f, lamp);
    });

    public static Sprite Balloon(string main, string stripe) => Once($"Balloon{main}", name => new(name, 100, 140, c =>
    {
        // The ropes and the flame come before the basket, whose body and rim then hide the lower
        // ends of the ropes.
        Fill(c, "M40 108h1l3 17h-1ZM59 108h1l-3 17h-1Z", Fade(108, 125, "#6b4436", "#4b2c2c"));
        Fill(c, "M46.5 119Q46 113 50 109Q54 113 53.5 119Q50 122 46.5 119Z", Fade(109, 121, "#fff3b0", "#ff9f1c"));
        Fill(c, "M40 124H60L58 136Q57.6 138 55 138H45Q42.4 138 42 136Z", Fade(124, 138, "#c98a4b", "#7d4a2b"));
        Fill(c, "M39 123H61V126H39Z", Fade(123, 126, "#e8b574", "#b57a42"));

        // The gores are the envelope itself, ever narrower.
        float[] widths = [1, 0.78f, 0.5f, 0.18f];
        // Widest first, so that each gore leaves a band of the one before it in view on both
        // sides, in alternating colours. At 0.78 the left edge moves from x = 3 to 50 - 47 * 0.78,
        // about 13.
        for (int i = 0; i < widths.Length; i++)
        {
            // Undoes the scale at the end of each pass. Otherwise the factors would multiply, and
            // the third gore would be 0.78 * 0.5 = 0.39 wide instead of 0.5.
            using var restore = new SKAutoCanvasRestore(c);
            c.Scale(widths[i], 1, 50, 0);
            Fill(c, Envelope, SKShader.CreateColor(Color.Hex(i % 2 == 0 ? main : stripe)));
        }

        // One sheen over all the gores makes them look round: bright at the upper left, clear at
        // 0.45 of the radius, dark towards the far rim.
        SKColor[] light = [Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0), Color.Hex("#2a1060").WithAlpha(0.4f)];
        Fill(c, Envelope, SKShader.CreateRadialGradient(new(32, 32), 80, light, [0, 0.45f, 1], SKShaderTileMode.Clamp));
        // Drawn last, to cover the lower tip of the envelope, which ends at y = 108.
        Fill(c, "M38 106H62L60.5 110H39.5Z", Fade(106, 110, "#5b3470", "#3d2257"));
    }));

    /// <summary>A sun or a moon, in its halo.</summary>
    public static Sprite Orb(string hex) => Once($"Orb{hex}", name => new(name, 100, 100, canvas =>
    {
        Color color = Color.Hex(hex);
        // With a radius of 50 the stops lie at 10, 30 and 50. The disc covers the inner 16, so the
        // halo comes into view at an alpha of about 0.54 and fades to nothing at the edge.
        SKColor[] halo = [color.WithAlpha(0.7f), color.WithAlpha(0.16f), color.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(
            new(50, 50), 50, halo, [0.2f, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(50, 50, 50, paint);
        // A shader takes the place of the paint's colour, so it has to go before the disc can be
        // plain.
        paint.Shader = null;
        paint.Color = color;
        canvas.DrawCircle(50, 50, 16, paint);
    }));

    /// <summary>Hills or waves whose two halves are alike, so that they can pass by in a loop.</summary>
    public static Sprite Ridge(string top, string foot, int crests, float rise) =>
        Once($"Ridge{top}", name => Sprite.Flexible(name, (canvas, size) =>
        {
            const int Steps = 240;
            var outline = new System.Text.StringBuilder(FormattableString.Invariant($"M0 {size.Y}"));
            for (int i = 0; i <= Steps; i++)
            {
                // Two full turns over the width. As crests and crests + 1 are whole numbers, both
                // waves are back at their start halfway, at i = 120, which makes the halves alike.
                float angle = 2 * MathF.Tau * i / Steps;
                // The weights 0.7 and 0.3 add up to 1, so y stays between 0 and 2 * rise, measured
                // down from the top.
                float y = rise * (1 + 0.7f * MathF.Sin(angle * crests) + 0.3f * MathF.Sin(angle * (crests + 1) + 1));
                // Invariant formatting keeps the decimal point; a culture's decimal comma would be
                // read as a separator in the path.
                outline.Append(FormattableString.Invariant($"L{size.X * i / Steps:F2} {y:F2}"));
            }

            Fill(canvas, FormattableString.Invariant($"{outline}V{size.Y}Z"), Fade(0, size.Y, top, foot));
        }));

    /// <summary>Rounds the corners of what lies beneath it, by painting over them.</summary>
    public static Sprite CornerMask(float radius, Color backdrop) =>
        Once("CornerMask", name => Sprite.Flexible(name, (canvas, size) =>
        {
            // Inset by the bleed and 1 more, so that the mask also overlaps the rim of the card.
            // At a width of 200 the opening runs from 3 to 197.
            var card = new SKRect(MaskBleed + 1, MaskBleed + 1, size.X - MaskBleed - 1, size.Y - MaskBleed - 1);
            using var opening = new SKRoundRect(card, radius);
            using var paint = new SKPaint { Color = backdrop };
            // Keeps just what lies outside the opening, so the plain rectangle below paints the
            // corners and the rim and leaves the middle clear.
            canvas.ClipRoundRect(opening, SKClipOperation.Difference, antialias: true);
            canvas.DrawRect(0, 0, size.X, size.Y, paint);
        }));

    /// <summary>
    /// The colours run from top to bottom and end at 80% of the height; below that the clamped
    /// gradient holds the last one.
    /// </summary>
    static Sprite Sky(string name, params string[] colors) => Sprite.Flexible(name, (canvas, size) =>
    {
        using SKShader shader = Fade(0, size.Y * 0.8f, colors);
        // Dithering hides the bands that a gradient this tall would show.
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
    });

    /// <summary>
    /// Calls make only when the name is missing from Made, and hands it that name, so the key is
    /// also the sprite's name.
    /// </summary>
    static Sprite Once(string name, Func<string, Sprite> make) =>
        Made.TryGetValue(name, out Sprite? sprite) ? sprite : Made[name] = make(name);

    /// <summary>
    /// No positions are given, so the colours are spaced evenly: four of them sit at 0, 1/3, 2/3
    /// and 1. The caller owns the shader and has to dispose of it or pass it to Fill.
    /// </summary>
    static SKShader Fade(float top, float bottom, params string[] colors) => SKShader.CreateLinearGradient(
        new(0, top), new(0, bottom), Array.ConvertAll(colors, hex => (SKColor)Color.Hex(hex)), SKShaderTileMode.Clamp);

    /// <summary>Disposes of the shader.</summary>
    static void Fill(SKCanvas canvas, string svgPath, SKShader shader)
    {
        using SKShader owned = shader;
        using var path = SKPath.ParseSvgPathData(svgPath);
        using var paint = new SKPaint { IsAntialias = true, Shader = owned };
        canvas.DrawPath(path, paint);
    }
}
