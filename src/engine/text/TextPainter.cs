/*
 * Draws the glyphs of a TextLayout line by line, either as a one-coloured silhouette or as the
 * text itself. Both public methods set the fill style of the shared paint and then call
 * PaintLines, which skips lines outside the clip, cuts the rest into runs of like glyphs and draws
 * each run in its own scaled coordinates. A silhouette meant to lie behind the text has to be
 * painted first, since later drawing covers earlier.
 */
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>Paints laid-out text on a canvas that takes layout units.</summary>
sealed class TextPainter(SKCanvas canvas, TextLayout layout, TextAlign align) : IDisposable
{
    const float UnderlineDrop = 0.12f * FontFace.Em;
    const float UnderlineThickness = 0.06f * FontFace.Em;

    readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// Build empties the builder, so the same one serves run after run.
    /// </summary>
    readonly SKTextBlobBuilder builder = new();

    /// <summary>The letters in one colour, grown on every side, for an outline or a shadow (y up).</summary>
    public void PaintSilhouette(Color color, float growth, Vector2 offset)
    {
        paint.Style = growth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        PaintLines(color, growth, offset, isSilhouette: true);
    }

    public void PaintText(Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        PaintLines(color, 0, Vector2.Zero, isSilhouette: false);
    }

    public void Dispose()
    {
        paint.Dispose();
        builder.Dispose();
    }

    void PaintLines(Color color, float growth, Vector2 offset, bool isSilhouette)
    {
        SKRect visible = canvas.LocalClipBounds;
        foreach (TextLayout.Line line in layout.Lines)
        {
            // A full line height either way of the baseline is more than the letters take up,
            // which leaves some room for growth and offset before a line is skipped.
            float reach = TextLayout.LineHeight * FontFace.Em * line.Scale;
            if (line.Baseline + reach < visible.Top || line.Baseline - reach > visible.Bottom)
                continue;

            for (ReadOnlySpan<Glyph> rest = layout.Glyphs.AsSpan(line.Start..line.End); !rest.IsEmpty;)
            {
                ReadOnlySpan<Glyph> run = FirstRun(rest);
                rest = rest[run.Length..];
                TextStyle style = run[0].Style;
                paint.Color = isSilhouette ? color : style.Color ?? color;
                // A stroke is centred on the letter's edge, so only half of it reaches outward,
                // and the canvas scale then multiplies it. Growth 3 at scale 2 gives a stroke of
                // 3, of which 1.5 lies outside and is drawn as 3.
                paint.StrokeWidth = 2 * growth / style.Scale;

                canvas.Save();
                // Layout y runs down but the offset's y runs up, hence the minus.
                canvas.Translate(layout.IndentOf(line, align) + run[0].X + offset.X, line.Baseline - offset.Y);
                canvas.Scale(style.Scale);
                if (run[0].Face is { } face)
                    PaintGlyphs(face, run);
                else if (run[0].Sprite is { } sprite && !isSilhouette)
                    PaintSprite(sprite);
                // line.Width leaves out trailing spaces, so the underline stops at the last
                // visible glyph. For a run beyond it the width is zero or less, and PaintUnderline
                // draws nothing.
                if (style.IsUnderlined)
                    PaintUnderline((Math.Min(run[^1].X + run[^1].Advance, line.Width) - run[0].X) / style.Scale);
                canvas.Restore();
            }
        }
    }

    static ReadOnlySpan<Glyph> FirstRun(ReadOnlySpan<Glyph> glyphs)
    {
        // Blanks and sprites have no Face, so they form runs of one glyph.
        int length = 1;
        while (length < glyphs.Length && glyphs[0].Face != null
               && glyphs[length].Face == glyphs[0].Face && glyphs[length].Style == glyphs[0].Style)
            length++;
        return glyphs[..length];
    }

    void PaintGlyphs(FontFace face, ReadOnlySpan<Glyph> run)
    {
        SKHorizontalRunBuffer buffer = builder.AllocateHorizontalRun(face.Font, run.Length, 0);
        for (int i = 0; i < run.Length; i++)
        {
            buffer.Glyphs[i] = run[i].Id;
            // X already includes the style's scale, which the canvas applies again, so it is
            // divided out here.
            buffer.Positions[i] = (run[i].X - run[0].X) / run[0].Style.Scale;
        }

        using SKTextBlob? blob = builder.Build();
        canvas.DrawText(blob, 0, 0, paint);
    }

    void PaintSprite(Sprite sprite)
    {
        Vector2 size = TextShaper.SizeOf(sprite);
        // Centres the sprite on the capitals: 1.05 em high against 0.705 em, it runs from 0.8775
        // em above the baseline to 0.1725 em below.
        float top = -(TextLayout.CapHeight * FontFace.Em + size.Y) / 2;
        sprite.Paint(canvas, SKRect.Create(TextShaper.SpriteGap, top, size.X, size.Y));
    }

    void PaintUnderline(float width)
    {
        if (width > 0)
            canvas.DrawRect(0, UnderlineDrop, width, UnderlineThickness, paint);
    }
}
