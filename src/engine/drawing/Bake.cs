using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>A sprite's pixels at one size and tint.</summary>
sealed class Bake(Sprite sprite, Bake.Key key, SKImage image)
{
    public Sprite Sprite { get; } = sprite;

    public Key Id { get; } = key;

    public SKImage Image { get; } = image;

    public int LastUsedFrame { get; set; }

    public long Bytes => 4L * Id.Width * Id.Height;

    /// <param name="RectSize">The local size painted for; zero for a sprite that is simply scaled.</param>
    /// <param name="Tint">Always opaque: opacity is applied as the pixels are drawn.</param>
    public readonly record struct Key(int Width, int Height, Vector2 RectSize, SKColor Tint);
}
