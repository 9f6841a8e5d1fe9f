using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Vector art. It is painted once for each size in pixels and tint that it rests at, and from then on copied to the
/// screen, so it is sharp in any window and costs no more than a bitmap. Painters work with y running down.
/// </summary>
public sealed class Sprite
{
    readonly Action<SKCanvas, Vector2> paint;

    /// <summary>Art of a fixed design, which is scaled to whatever rectangle shows it.</summary>
    public Sprite(string name, float width, float height, Action<SKCanvas> paint)
        : this(name, new Vector2(width, height), (canvas, _) => paint(canvas), isFlexible: false) { }

    Sprite(string name, Vector2 size, Action<SKCanvas, Vector2> paint, bool isFlexible)
    {
        Name = name;
        Size = size;
        IsFlexible = isFlexible;
        this.paint = paint;
    }

    public string Name { get; }

    /// <summary>The size of the design; zero for a flexible sprite.</summary>
    public Vector2 Size { get; }

    /// <summary>The width of the rim that keeps its size while the middle stretches (nine-slice).</summary>
    public float Border { get; init; }

    /// <summary>Promises that the painter covers every pixel, which makes large sprites cheaper to draw.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// Promises that the painter reads nothing that may change and touches nothing but the canvas, so that the art may
    /// be painted on another thread while it is made ready to show, as a popup about to open is, and on several at once:
    /// it makes its own paints, paths and fonts, and shares no static paint, nor any cache but one safe on every thread,
    /// as that of <see cref="Shapes"/> is.
    /// </summary>
    public bool PaintsAnywhere { get; init; }

    internal List<Bake> Bakes { get; } = [];

    /// <summary>Whether the picture depends on the rectangle's size, and not only on its size in pixels.</summary>
    internal bool FollowsRect => IsFlexible || Border > 0;

    bool IsFlexible { get; }

    /// <summary>Art that is painted for the size of the rectangle that shows it, given in that node's units.</summary>
    public static Sprite Flexible(string name, Action<SKCanvas, Vector2> paint, bool paintsAnywhere = false) =>
        new(name, Vector2.Zero, paint, isFlexible: true) { PaintsAnywhere = paintsAnywhere };

    /// <summary>Paints the art over a box of the canvas, for sprites that are made of other sprites.</summary>
    public void Paint(SKCanvas canvas, SKRect box)
    {
        Vector2 design = IsFlexible ? new Vector2(box.Width, box.Height) : Size;
        PaintPart(canvas, SKRect.Create(design.X, design.Y), box, design);
    }

    /// <summary>Frees the baked pixels now rather than when they have lain unused for a while.</summary>
    public void ReleaseBakes() => BakeCache.Release(this);

    /// <summary>
    /// Paints the art for a rectangle of the given local size over a whole canvas of the given pixels.
    /// </summary>
    internal void Paint(SKCanvas canvas, Vector2 rectSize, int width, int height)
    {
        if (Border <= 0)
        {
            Vector2 design = IsFlexible ? rectSize : Size;
            PaintPart(canvas, SKRect.Create(design.X, design.Y), SKRect.Create(width, height), design);
            return;
        }

        // The cuts fall on whole pixels, or the slices would show seams.
        float rimX = MathF.Round(Math.Min(Border / rectSize.X, 0.5f) * width);
        float rimY = MathF.Round(Math.Min(Border / rectSize.Y, 0.5f) * height);
        ReadOnlySpan<float> fromX = [0, Border, Size.X - Border, Size.X], fromY = [0, Border, Size.Y - Border, Size.Y];
        ReadOnlySpan<float> toX = [0, rimX, width - rimX, width], toY = [0, rimY, height - rimY, height];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var target = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
                canvas.Save();
                canvas.ClipRect(target);
                PaintPart(canvas, new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]), target, Size);
                canvas.Restore();
            }
        }
    }

    void PaintPart(SKCanvas canvas, SKRect part, SKRect target, Vector2 design)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        int depth = canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / part.Width, target.Height / part.Height);
        canvas.Translate(-part.Left, -part.Top);
        paint(canvas, design);
        canvas.RestoreToCount(depth);
    }
}
