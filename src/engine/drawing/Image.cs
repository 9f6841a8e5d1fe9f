using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>How an <see cref="Image"/> with a fill below 1 is cut.</summary>
public enum FillMode
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Draws a sprite over its rectangle, or without one a solid colour.</summary>
public class Image : Graphic
{
    /// <summary>The image starts at the sprite's own size.</summary>
    public Image(Sprite? sprite = null) : base(sprite?.Name)
    {
        Sprite = sprite;
        Size = sprite?.Size ?? Vector2.Zero;
    }

    public Image(Color color) => Color = color;

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillMode FillMode { get; set; }

    protected internal override int Fingerprint => HashCode.Combine(Sprite, Fill, FillMode, Shadow);

    protected internal override Rect? DrawBounds(Rect rect) => rect.Union(rect.Offset(Shadow?.Offset ?? default));

    protected internal override void Draw(DrawContext context)
    {
        if (Fill <= 0)
            return;
        if (Fill >= 1)
        {
            DrawWhole(context);
            return;
        }

        SKCanvas canvas = ClipToFill(context);
        DrawWhole(context);
        canvas.Restore();
    }

    void DrawShadow(DrawContext context, Shadow shadow)
    {
        Rect rect = context.Rect.Offset(shadow.Offset);
        Color color = shadow.Color.WithAlpha(shadow.Color.A * Color.A);
        if (Sprite == null)
            context.FillRect(rect, color);
        else
            context.DrawSpriteShadow(Sprite, rect, color);
    }

    void DrawWhole(DrawContext context)
    {
        if (Shadow is { } shadow)
            DrawShadow(context, shadow);
        if (Sprite == null)
            context.FillRect(context.Rect, Color);
        else
            context.DrawSprite(Sprite, context.Rect, Color);
    }

    /// <returns>The canvas, to restore once the image is drawn.</returns>
    SKCanvas ClipToFill(DrawContext context)
    {
        Rect rect = context.Rect;
        SKCanvas canvas = context.UseSkia(smoothsEdges: FillMode == FillMode.Radial);
        canvas.Save();
        if (FillMode == FillMode.Radial)
        {
            using SKPath wedge = Wedge(context);
            canvas.ClipPath(wedge, antialias: true);
        }
        else
        {
            Vector2 corner = FillMode == FillMode.Horizontal ? new Vector2(Fill, 1) : new Vector2(1, Fill);
            canvas.ClipRect(new Rect(rect.Min, rect.PointAt(corner)).ToSkia());
        }

        return canvas;
    }

    /// <summary>
    /// The part of the image's box, a hair larger, that a ray from its middle sweeps clockwise from the top as far as
    /// the fill. It stays inside the pixels that the image may touch, so that no clip of a part of the picture to
    /// paint again cuts through it: its smoothed edges then come out as painted whole.
    /// </summary>
    SKPath Wedge(DrawContext context)
    {
        Vector2 center = context.Rect.Center;
        float pixel = 1 / new Vector2(context.Matrix.M21, context.Matrix.M22).Length();
        Rect box = (DrawBounds(context.Rect) ?? context.Rect).Expand(pixel / 2);
        ReadOnlySpan<Vector2> corners = [box.Max, new(box.Max.X, box.Min.Y), box.Min, new(box.Min.X, box.Max.Y)];
        float sweep = 2 * MathF.PI * Fill;
        using var builder = new SKPathBuilder();
        builder.MoveTo(center.X, center.Y);
        builder.LineTo(center.X, box.Max.Y);
        foreach (Vector2 corner in corners)
        {
            if (Clockwise(corner - center) < sweep)
                builder.LineTo(corner.X, corner.Y);
        }

        var ray = new Vector2(MathF.Sin(sweep), MathF.Cos(sweep));
        float reach = Math.Min(
            ray.X > 0 ? (box.Max.X - center.X) / ray.X : ray.X < 0 ? (box.Min.X - center.X) / ray.X : float.MaxValue,
            ray.Y > 0 ? (box.Max.Y - center.Y) / ray.Y : ray.Y < 0 ? (box.Min.Y - center.Y) / ray.Y : float.MaxValue);
        Vector2 end = center + ray * reach;
        builder.LineTo(end.X, end.Y);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The angle clockwise from the top, y up, of a direction, from 0 to a whole turn.</summary>
    static float Clockwise(Vector2 direction)
    {
        float angle = MathF.Atan2(direction.X, direction.Y);
        return angle < 0 ? angle + 2 * MathF.PI : angle;
    }
}
