/*
 * Maps a rune to a vector sprite made once, when the table is first used. A rune outside the table
 * gives null, which Fonts.CanDraw takes to mean that a font must have the glyph.
 */
using System.Text;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>The few emoji that our texts use, drawn as inline sprites since no packaged font has them.</summary>
static class Emoji
{
    static readonly Dictionary<Rune, Sprite> Sprites = new()
    {
        [new Rune('⭐')] = Golden(
            "StarEmoji", "M12 2l3 6.6 7 .9-5.2 4.9 1.4 7.1L12 18l-6.2 3.5 1.4-7.1L2 9.5l7-.9z"),
        [new Rune('✨')] = Golden(
            "SparklesEmoji",
            "M9 6q1 7 7 8q-6 1-7 8q-1-7-7-8q6-1 7-8zM18.5 2q.5 3.5 3.5 4q-3 .5-3.5 4q-.5-3.5-3.5-4q3-.5 3.5-4z"),
    };

    public static Sprite? Find(Rune rune) => Sprites.GetValueOrDefault(rune);

    static Sprite Golden(string name, string svgPath) => new(name, 24, 24, canvas =>
    {
        using SKPath path = SKPath.ParseSvgPathData(svgPath);
        // Stroking adds half the stroke width, 0.75, around the filled shape: the star spans 2 to
        // 22 across and so reaches 1.25 to 22.75, still within 24.
        using var paint = new SKPaint
        {
            Color = Color.Hex("#ffb81c"),
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 1.5f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    });
}
