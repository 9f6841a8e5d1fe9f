namespace Lumivale.Engine;

/// <summary>
/// Glyphs broken into lines. Lengths are in layout units, y down: the label's font size is <see cref="FontFace.Em"/> of
/// them, so text lays out alike whether that size is 0.4 world units or 40 pixels.
/// </summary>
sealed class TextLayout
{
    /// <summary>The height of capitals and digits, in ems.</summary>
    public const float CapHeight = 0.705f;

    /// <summary>The height of a line, in ems. Capitals stand in its exact middle.</summary>
    public const float LineHeight = 1.25f;

    const float Tolerance = 0.01f;
    const string NeverStartsLine = "、。，．！？：；）」』ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:;)";
    const string NeverEndsLine = "（「『(";

    public TextLayout(Glyph[] glyphs, float maxWidth, float lineSpacing)
    {
        Glyphs = glyphs;
        int start = 0;
        do
        {
            int end = EndOfLine(start, maxWidth);
            AddLine(start, end, lineSpacing);
            start = end;
        }
        while (start < glyphs.Length);

        if (glyphs.Length > 0 && glyphs[^1].IsNewLine)
            AddLine(start, start, lineSpacing);

        // The same margin above the first capitals and below the last baseline, even when their sizes differ.
        float margin = (LineHeight - CapHeight) / 2 * FontFace.Em * (Lines[^1].Scale + Lines[0].Scale) / 2;
        float shift = margin + CapHeight * FontFace.Em * Lines[0].Scale;
        for (int i = 0; i < Lines.Count; i++)
            Lines[i] = Lines[i] with { Baseline = Lines[i].Baseline + shift };
        Height = Lines[^1].Baseline + margin;
    }

    public Glyph[] Glyphs { get; }
    public List<Line> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height { get; }
    public float LargestScale { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    /// <summary>Where a line starts, from the left of the widest one.</summary>
    public float IndentOf(Line line, TextAlign align) => (Width - line.Width) * (int)align / 2;

    public string? LinkAt(Vector2 point, TextAlign align)
    {
        foreach (Line line in Lines)
        {
            float em = FontFace.Em * line.Scale;
            if (MathF.Abs(point.Y - (line.Baseline - CapHeight * em / 2)) > LineHeight * em / 2)
                continue;

            float x = point.X - IndentOf(line, align);
            foreach (Glyph glyph in Glyphs.AsSpan(line.Start..line.End))
            {
                if (glyph.Style.Link is { } link && x >= glyph.X && x < glyph.X + glyph.Advance)
                    return link;
            }
        }

        return null;
    }

    public Vector2? PointOfLink(string id, TextAlign align)
    {
        int index = Array.FindIndex(Glyphs, glyph => glyph.Style.Link == id);
        return index < 0 ? null : PointBefore(index, align) + new Vector2(Glyphs[index].Advance / 2, 0);
    }

    /// <summary>The left edge of a glyph, or the right edge of the last one, half way up the capitals.</summary>
    public Vector2 PointBefore(int index, TextAlign align)
    {
        int row = 0;
        while (row < Lines.Count - 1 && index >= Lines[row].End)
            row++;

        Line line = Lines[row];
        float x = index > line.Start ? Glyphs[index - 1].X + Glyphs[index - 1].Advance : 0;
        return new Vector2(IndentOf(line, align) + x, line.Baseline - CapHeight * FontFace.Em * line.Scale / 2);
    }

    int EndOfLine(int start, float maxWidth)
    {
        float width = 0;
        int lastBreak = start;
        int lastJoint = start;
        for (int i = start; i < Glyphs.Length; i++)
        {
            if (Glyphs[i].IsNewLine)
                return i + 1;
            if (i > start && CanBreakBetween(Glyphs[i - 1], Glyphs[i]))
                lastBreak = i;
            else if (i > start && IsJoint(Glyphs[i - 1], Glyphs[i]))
                lastJoint = i;

            width += Glyphs[i].Advance;
            if (width > maxWidth + Tolerance && i > start && !Glyphs[i].IsSpace)
            {
                if (lastBreak > start)
                    return lastBreak;
                CutsWord = true;
                return lastJoint > start ? lastJoint : i;
            }
        }

        return Glyphs.Length;
    }

    /// <summary>
    /// Where a word that is too long for a line is best cut: after a dot, slash, dash or underscore, as between the
    /// parts of a path or a file's name.
    /// </summary>
    static bool IsJoint(in Glyph left, in Glyph right) =>
        (left.Rune.Value is '.' or '/' or '\\' or '-' or '_') && !right.IsSpace
        && !(right.Rune.IsBmp && NeverStartsLine.Contains((char)right.Rune.Value));

    static bool CanBreakBetween(in Glyph left, in Glyph right)
    {
        if (right.IsSpace || IsIn(NeverStartsLine, right) || IsIn(NeverEndsLine, left))
            return false;
        return left.IsSpace || left.IsIdeographic || right.IsIdeographic
            || (left.Rune.Value == '-' && System.Text.Rune.IsLetter(right.Rune));

        static bool IsIn(string set, in Glyph glyph) => glyph.Rune.IsBmp && set.Contains((char)glyph.Rune.Value);
    }

    void AddLine(int start, int end, float lineSpacing)
    {
        float x = 0;
        float width = 0;
        float scale = 0;
        foreach (ref Glyph glyph in Glyphs.AsSpan(start..end))
        {
            glyph.X = x;
            x += glyph.Advance;
            if (glyph.IsSpace)
                continue;

            width = x;
            scale = MathF.Max(scale, glyph.Style.Scale);
        }

        if (scale == 0)
            scale = start < end ? Glyphs[start].Style.Scale : 1;

        float baseline = 0;
        if (Lines is [.., Line above])
        {
            float step = (above.Scale * (LineHeight - CapHeight) + scale * (LineHeight + CapHeight)) / 2;
            baseline = above.Baseline + step * FontFace.Em * lineSpacing;
        }

        Lines.Add(new Line(start, end, width, baseline, scale));
        Width = MathF.Max(Width, width);
        LargestScale = MathF.Max(LargestScale, scale);
    }

    /// <summary>The glyphs from <c>Start</c> up to <c>End</c>; <c>Scale</c> is that of the largest.</summary>
    internal readonly record struct Line(int Start, int End, float Width, float Baseline, float Scale);
}
