namespace Lumivale.Engine;

/// <summary>
/// Text, with <see cref="Markup"/>. Along an axis on which its size is 0 it is as large as the text; given a width, it
/// wraps. Capitals and digits are centred exactly, so a label needs no nudging to sit well on a button.
/// </summary>
public partial class Label(string? text = "", float fontSize = 32) : Graphic
{
    /// <summary>What <c>&lt;sprite=n&gt;</c> shows. Fill it before the first label that needs it is measured.</summary>
    public static Dictionary<int, Sprite> InlineSprites { get; } = [];

    /// <summary>Takes the place of <see cref="InlineSprites"/> in this label.</summary>
    public Dictionary<int, Sprite>? OwnSprites { get; init; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = text ?? "";

    /// <summary>The height of an em, in local units.</summary>
    public float FontSize { get; set; } = fontSize;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    /// <summary>A named choice of font. Setting one sets <see cref="Weight"/>.</summary>
    public FontAsset? Font
    {
        get;
        set
        {
            field = value;
            Weight = value?.Weight ?? Weight;
        }
    }

    /// <summary>A named finish. Setting one sets <see cref="Outline"/>.</summary>
    public FontMaterial? Material
    {
        get;
        set
        {
            field = value;
            Outline = value?.Outline;
        }
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public TextOutline? Outline { get; set; }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>
    /// Makes the text smaller until it fits the size. With a width but no height it shrinks unwrapped.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>
    /// Where the label has no width of its own, it is as wide as its text up to this, past which the text shrinks
    /// unwrapped. Not above 0 means no limit.
    /// </summary>
    public float MaxWidth { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>Switch it off for text that the player or a server wrote.</summary>
    public bool ReadsMarkup { get; set; } = true;

    /// <summary>The room that the lines take, in local units, after wrapping and shrinking.</summary>
    public Vector2 TextSize => new Vector2(Layout.Width, Layout.Height) * unitsPerLayoutUnit;

    public int LineCount => Layout.Lines.Count;

    /// <summary>The id of the link at a point of the world, or null.</summary>
    public string? LinkAt(Vector2 world)
    {
        Rect box = TextBoxIn(Rect);
        Vector2 local = ToLocal(world);
        return Layout.LinkAt(new Vector2(local.X - box.Min.X, box.Max.Y - local.Y) / unitsPerLayoutUnit, Align);
    }

    /// <summary>
    /// The world point in the middle of a link's first character, or null when there is no such link.
    /// </summary>
    public Vector2? PositionOfLink(string id) =>
        Layout.PointOfLink(id, Align) is { } point ? ToWorld(FromLayout(point)) : null;

    /// <summary>The local point of a caret that stands before the character with this index.</summary>
    internal Vector2 CaretAt(int index) => FromLayout(Layout.PointBefore(index, Align));

    /// <summary>The nearest place for a caret on the line nearest to a local point.</summary>
    internal int CaretNearest(Vector2 local)
    {
        int nearest = 0;
        for (int i = 1; i <= Layout.Glyphs.Length; i++)
        {
            if (Miss(i).CompareTo(Miss(nearest)) < 0)
                nearest = i;
        }

        return nearest;

        (float, float) Miss(int index) => (Math.Abs(CaretAt(index).Y - local.Y), Math.Abs(CaretAt(index).X - local.X));
    }

    Vector2 FromLayout(Vector2 point) =>
        TextBoxIn(Rect).PointAt(Anchor.TopLeft) + point * new Vector2(1, -1) * unitsPerLayoutUnit;
}
