/*
 * Measures the label: Layout collects everything the result depends on and calls Measure again
 * only when some of it has changed. Measure shapes the text once, then lays the same glyphs out at
 * one or more scales until it has one that fits. It also sets unitsPerLayoutUnit, which turns
 * layout units into local ones, so Layout must be read before that field.
 */
namespace Lumivale.Engine;

public partial class Label
{
    const float SmallestShrink = 0.2f;
    const int ShrinkSearchSteps = 7;

    // The air above the first line and below the last may spill over a box that the letters themselves fit.
    const float SpareHeight = (TextLayout.LineHeight - 1) * FontFace.Em;

    LayoutInputs measuredFor;
    float unitsPerLayoutUnit;
    TextLayout? layout;

    internal TextLayout Layout
    {
        get
        {
            Vector2 room = Room;
            // A capped label is measured as if it shrank into MaxWidth; shorter text fits at full
            // scale and keeps its own width.
            bool isCapped = room.X <= 0 && MaxWidth > 0;
            var inputs = new LayoutInputs(
                Text, FontSize, Weight, IsJapanese, LineSpacing, ShrinkToFit || isCapped, Wraps, ReadsMarkup,
                isCapped ? room with { X = MaxWidth } : room);
            if (layout == null || inputs != measuredFor)
            {
                measuredFor = inputs;
                layout = Measure(inputs.Room, inputs.ShrinkToFit);
            }

            return layout;
        }
    }

    protected override Vector2 OwnSize
    {
        get
        {
            bool fitsWidth = Size.X <= 0 && AnchorMin.X == AnchorMax.X;
            bool fitsHeight = Size.Y <= 0 && AnchorMin.Y == AnchorMax.Y;
            return new Vector2(fitsWidth ? TextSize.X : Size.X, fitsHeight ? TextSize.Y : Size.Y);
        }
    }

    /// <summary>
    /// The size that the label was given, by itself or by its anchors; not above 0 where it has none.
    /// </summary>
    Vector2 Room => AnchorMin == AnchorMax || Parent == null ? Size : Size + Parent.Rect.Size * (AnchorMax - AnchorMin);

    bool IsJapanese => Font is { IsJapanese: true };

    Rect TextBoxIn(Rect rect)
    {
        Vector2 size = TextSize;
        // The spare room is shared out by alignment: with 100 units for a text of 60, an Align
        // value of 1 moves it 20 to the right. Vertically the factor is inverted, since y grows
        // upwards.
        Vector2 corner = rect.Min + (rect.Size - size) * new Vector2((int)Align / 2f, 1 - (int)VerticalAlign / 2f);
        return new Rect(corner, corner + size);
    }

    TextLayout Measure(Vector2 room, bool shrinks)
    {
        // The floor keeps the divisions below from dividing by zero at font size 0.
        unitsPerLayoutUnit = Math.Max(FontSize, 1e-6f) / FontFace.Em;
        float width = room.X > 0 ? room.X / unitsPerLayoutUnit : float.PositiveInfinity;
        float height = room.Y > 0 ? room.Y / unitsPerLayoutUnit : float.PositiveInfinity;
        // With no height to respect, wrapped lines could grow downwards without end and the text
        // would hardly ever need to shrink.
        bool wraps = Wraps && (room.Y > 0 || !shrinks);
        Glyph[] glyphs = TextShaper.Shape(Text, FontSize, Weight, IsJapanese, ReadsMarkup, OwnSprites ?? InlineSprites);

        TextLayout whole = LayOut(1);
        if (!shrinks || Fits(whole, 1))
            return whole;

        // The smallest scale is not tested: if nothing larger fits, it is used and the text
        // overflows. Seven halvings of the range 0.2 to 1 leave a gap of 0.8 / 128, about 0.006.
        float fitting = SmallestShrink;
        float tooLarge = 1;
        for (int step = 0; step < ShrinkSearchSteps; step++)
        {
            float middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(LayOut(middle), middle) ? (middle, tooLarge) : (fitting, middle);
        }

        unitsPerLayoutUnit *= fitting;
        return LayOut(fitting);

        // Smaller letters leave room for more of them, so at scale 0.5 the lines wrap at twice the
        // width in layout units.
        TextLayout LayOut(float scale) => new(glyphs, wraps ? width / scale : float.PositiveInfinity, LineSpacing);

        bool Fits(TextLayout lines, float scale) =>
            !lines.CutsWord && lines.Width * scale <= width && (lines.Height - SpareHeight) * scale <= height;
    }

    readonly record struct LayoutInputs(
        string Text, float FontSize, FontWeight Weight, bool IsJapanese, float LineSpacing,
        bool ShrinkToFit, bool Wraps, bool ReadsMarkup, Vector2 Room);
}
