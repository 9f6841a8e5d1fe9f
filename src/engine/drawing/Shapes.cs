using System.Collections.Concurrent;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>Plain white sprites, to be tinted by the image that shows them.</summary>
public static class Shapes
{
    // Art painted on other threads may be made of these.
    static readonly ConcurrentDictionary<(float Radius, float Stroke), Sprite> RoundedRects = [];

    /// <summary>Fills its rectangle with a circle or an ellipse.</summary>
    public static Sprite Circle { get; } = new("Circle", 100, 100, canvas =>
    {
        using SKPaint paint = White(0);
        canvas.DrawCircle(50, 50, 50, paint);
    })
    { PaintsAnywhere = true };

    /// <summary>A rounded rectangle of any size. A radius beyond half the shorter side gives a capsule.</summary>
    public static Sprite RoundedRect(float radius) => RoundedOutline(radius, 0);

    /// <summary>The rim of a rounded rectangle, drawn inside its edge.</summary>
    public static Sprite RoundedOutline(float radius, float thickness) =>
        RoundedRects.GetOrAdd((radius, thickness), static shape => Sprite.Flexible("RoundedRect", (canvas, size) =>
        {
            (float radius, float thickness) = shape;
            using SKPaint paint = White(thickness);
            float inset = thickness / 2;
            float corner = Math.Min(radius, Math.Min(size.X, size.Y) / 2) - inset;
            canvas.DrawRoundRect(new SKRect(inset, inset, size.X - inset, size.Y - inset), corner, corner, paint);
        }, paintsAnywhere: true));

    /// <summary>A ring whose band has the given thickness in the image's own units.</summary>
    public static Sprite Ring(float thickness) => RoundedOutline(float.MaxValue, thickness);

    /// <summary>An icon from SVG path data in a square box; filled, or with a width stroked with round ends.</summary>
    public static Sprite Glyph(string name, string svgPath, float box = 24, float strokeWidth = 0) =>
        new(name, box, box, canvas =>
        {
            using SKPath path = SKPath.ParseSvgPathData(svgPath);
            using SKPaint paint = White(strokeWidth);
            path.FillType = SKPathFillType.EvenOdd;
            canvas.DrawPath(path, paint);
        })
        { PaintsAnywhere = true };

    static SKPaint White(float strokeWidth) => new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        IsStroke = strokeWidth > 0,
        StrokeWidth = strokeWidth,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
