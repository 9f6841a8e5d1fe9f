/*
 * Loads a packaged typeface and answers with glyph ids, advances and pair kerning, in units of 100
 * per em. Each answer is worked out on first request and kept in a dictionary, which is locked
 * meanwhile because threads may share the face.
 */
using System.IO;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>One font file, measured at <see cref="Em"/> units and without hinting, so that it scales freely.</summary>
sealed class FontFace
{
    public const float Em = 100;

    readonly SKTypeface typeface;
    readonly Dictionary<int, (ushort Id, float Advance)> glyphs = [];
    readonly Dictionary<(ushort, ushort), float> kerning = [];

    public FontFace(string name)
    {
        byte[] bytes = Resources.LoadBytes($"fonts/{name}.ttf")
            ?? throw new FileNotFoundException($"The font {name} is missing from the assets.");
        using SKData data = SKData.CreateCopy(bytes);
        typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"The font {name} is damaged.");
        Font = new SKFont(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    public SKFont Font { get; }

    /// <summary>The glyph of a character; its id is 0 when the font has none.</summary>
    public (ushort Id, float Advance) GlyphOf(int codePoint)
    {
        lock (glyphs)
        {
            if (!glyphs.TryGetValue(codePoint, out (ushort Id, float Advance) glyph))
            {
                ushort id = Font.GetGlyph(codePoint);
                // A character that the font lacks is kept too, with id 0, so asking again costs
                // only a lookup.
                glyphs[codePoint] = glyph = (id, Font.MeasureText([id]));
            }

            return glyph;
        }
    }

    public float KerningOf(ushort left, ushort right)
    {
        lock (kerning)
        {
            if (!kerning.TryGetValue((left, right), out float amount))
            {
                int[] units = typeface.GetKerningPairAdjustments([left, right]);
                // Adjustments come in the font's design units: -50 in a font with 1000 units per
                // em becomes -5. An empty result counts as 0.
                kerning[(left, right)] = amount = units.Length > 0 ? units[0] * Em / typeface.UnitsPerEm : 0;
            }

            return amount;
        }
    }
}
