using SkiaSharp;

/// <summary>A capsule that fills from the left. Set or tween its <see cref="Image.Fill"/>.</summary>
public sealed class ProgressBar : Image
{
    // Set as each frame draws, on the main thread alone: art painted on other threads makes its own paints.
    static readonly SKPaint TrackPaint = new() { IsAntialias = true };
    static readonly SKRoundRect Filled = new();

    /// <param name="color">Without one the bar takes the theme's.</param>
    public ProgressBar(float width, float height = 24, Color? color = null)
    {
        this.Named(nameof(ProgressBar)).Sized(width, height);
        if (color is { } fixedColor)
            Sprite = Sprites.Bar(fixedColor);
        else
            this.Themed((_, palette) => Sprite = Sprites.Bar(palette.Accent));
    }

    protected override void Draw(DrawContext context)
    {
        Rect rect = context.Rect;
        float radius = rect.Height / 2;
        var track = new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
        SKCanvas canvas = context.UseSkia(smoothsEdges: true);
        TrackPaint.Color = Palette.Well.WithAlpha(Palette.Well.A * context.Alpha);
        canvas.DrawRoundRect(track, radius, radius, TrackPaint);
        if (Fill <= 0 || Sprite == null)
            return;

        // A whole capsule slides in from the left, so the end stays round however little is filled.
        track.Offset((Fill - 1) * rect.Width, 0);
        Filled.SetRect(track, radius, radius);
        canvas.Save();
        canvas.ClipRoundRect(Filled, antialias: true);
        context.DrawSprite(Sprite, rect, Color);
        canvas.Restore();
    }
}
