/*
 * Draws the label through a sprite whose bakes are kept until the look changes, or straight to the
 * canvas when the box is taller than two screens. Both ways end in Paint, which puts down the
 * shadow, then the outline, then the letters. CurrentLook leaves out the label's alpha, which is
 * applied while drawing, so a fade needs no new bake.
 */
using SkiaSharp;

namespace Lumivale.Engine;

public partial class Label
{
    // Accents, tails and overhangs reach this far beyond the lines, in ems.
    const float InkMargin = 0.15f;

    // Anything taller is a document in a scroll view; baking it would cost far more than drawing the visible lines.
    const int TallestBakeInScreens = 2;

    Look bakedLook;

    internal Sprite? Sprite { get; private set; }

    protected internal override int Fingerprint => CurrentLook.GetHashCode();

    // The colour is painted into the sprite, as a tint would also dye outlines, marked-up words and inline sprites.
    Look CurrentLook => new(Layout, Align, VerticalAlign, Color.WithAlpha(1), Outline, Shadow);

    float Margin
    {
        get
        {
            Vector2 shadow = Vector2.Abs(Shadow?.Offset ?? Vector2.Zero);
            // Layout has to be read before unitsPerLayoutUnit, which measuring sets. At font size
            // 32 and a scale of 1 this gives 0.15 * 100 * 0.32 = 4.8.
            float ink = InkMargin * FontFace.Em * Layout.LargestScale * unitsPerLayoutUnit;
            return ink + (Outline?.Width ?? 0) + Math.Max(shadow.X, shadow.Y);
        }
    }

    protected internal override Rect? DrawBounds(Rect rect) => TextBoxIn(rect).Expand(Margin);

    protected internal override void Draw(DrawContext context)
    {
        if (Text.Length == 0)
            return;

        Rect box = TextBoxIn(context.Rect).Expand(Margin);
        if (box.Height * Math.Abs(context.Matrix.M22) > TallestBakeInScreens * Screen.Height)
        {
            DrawUnbaked(context, box);
            return;
        }

        Sprite ??= Sprite.Flexible(nameof(Label), (canvas, _) => Paint(canvas));
        if (bakedLook != CurrentLook)
        {
            bakedLook = CurrentLook;
            Sprite.ReleaseBakes();
        }

        context.DrawSprite(Sprite, box, Color.White.WithAlpha(Color.A));
    }

    protected override void OnDestroy() => Sprite?.ReleaseBakes();

    void DrawUnbaked(DrawContext context, Rect box)
    {
        float alpha = Color.A * context.Alpha;
        SKCanvas canvas = context.UseSkia();
        // The layer fades shadow, outline and letters as one; faded singly, they would show
        // through each other where they overlap.
        if (alpha < 1)
        {
            using var fade = new SKPaint { Color = Color.White.WithAlpha(alpha) };
            canvas.SaveLayer(fade);
        }

        // Paint expects its origin at the top left with y growing downwards, whereas the box's y
        // grows upwards.
        canvas.Translate(box.Min.X, box.Max.Y);
        canvas.Scale(1, -1);
        Paint(canvas);
    }

    void Paint(SKCanvas canvas)
    {
        canvas.Translate(Margin, Margin);
        canvas.Scale(unitsPerLayoutUnit);
        using var painter = new TextPainter(canvas, Layout, Align);
        // The canvas is already scaled, so local lengths are divided back: an outline of 2 at font
        // size 32 is 2 / 0.32 = 6.25 layout units.
        float outlineWidth = (Outline?.Width ?? 0) / unitsPerLayoutUnit;
        if (Shadow is { } shadow)
            painter.PaintSilhouette(shadow.Color, outlineWidth, shadow.Offset / unitsPerLayoutUnit);
        if (Outline is { Width: > 0 } outline)
            painter.PaintSilhouette(outline.Color, outlineWidth, Vector2.Zero);
        painter.PaintText(Color.WithAlpha(1));
    }

    readonly record struct Look(
        TextLayout Layout, TextAlign X, VerticalAlign Y, Color Color, TextOutline? Outline, Shadow? Shadow);
}
