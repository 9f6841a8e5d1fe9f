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

        context.Canvas.Save();
        ClipToFill(context);
        DrawWhole(context);
        context.Canvas.Restore();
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

    void ClipToFill(DrawContext context)
    {
        Rect rect = context.Rect;
        context.UseLocalUnits();
        if (FillMode == FillMode.Radial)
        {
            float reach = rect.Size.Length();
            Vector2 center = rect.Center;
            using var builder = new SKPathBuilder();
            builder.MoveTo(center.X, center.Y);
            builder.ArcTo(Rect.FromCenter(center, new Vector2(2 * reach)).ToSkia(), 90, -360 * Fill, false);
            using SKPath wedge = builder.Detach();
            context.Canvas.ClipPath(wedge, antialias: true);
        }
        else
        {
            Vector2 corner = FillMode == FillMode.Horizontal ? new Vector2(Fill, 1) : new Vector2(1, Fill);
            context.Canvas.ClipRect(new Rect(rect.Min, rect.PointAt(corner)).ToSkia());
        }
    }
}
