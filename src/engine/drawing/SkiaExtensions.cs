using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>The engine's geometry in the drawing library's types.</summary>
public static class SkiaExtensions
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
