using SkiaSharp;

/// <summary>A gold ring that fills clockwise from the top. Set or tween its <see cref="Image.Fill"/>.</summary>
public sealed class ProgressRing : Image
{
    // Set as each frame draws, on the main thread alone: art painted on other threads makes its own paints.
    static readonly SKPaint Pen = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };

    readonly float thickness;

    public ProgressRing(float diameter, float? thickness = null)
    {
        this.Named(nameof(ProgressRing)).Sized(diameter).Tinted(Palette.Gold);
        this.thickness = thickness ?? diameter * 0.09f;
    }

    public Color TrackColor { get; set; } = Color.White.WithAlpha(0.14f);

    protected override int Fingerprint => HashCode.Combine(Fill, TrackColor);

    protected override void Draw(DrawContext context)
    {
        var oval = new SKRect(context.Rect.Min.X, context.Rect.Min.Y, context.Rect.Max.X, context.Rect.Max.Y);
        oval.Inflate(-thickness / 2, -thickness / 2);
        SKCanvas canvas = context.UseSkia(smoothsEdges: true);
        Pen.StrokeWidth = thickness;
        Pen.Color = TrackColor.WithAlpha(TrackColor.A * context.Alpha);
        canvas.DrawOval(oval, Pen);
        if (Fill <= 0)
            return;

        Pen.Color = Color.WithAlpha(Color.A * context.Alpha);
        canvas.DrawArc(oval, 90, -360 * Fill, useCenter: false, Pen);
    }
}
