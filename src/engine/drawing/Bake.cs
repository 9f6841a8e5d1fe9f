using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>A sprite's pixels at one size and tint.</summary>
sealed class Bake : IDisposable
{
    /// <summary>Empty pixels around the picture, which soften its edges when it is drawn filtered.</summary>
    public const int Rim = 1;

    readonly SKBitmap withRim;

    public Bake(Sprite sprite, Key key)
    {
        Sprite = sprite;
        Id = key;
        withRim = new SKBitmap(key.Width + 2 * Rim, key.Height + 2 * Rim, Picture.ColorType, SKAlphaType.Premul);
        withRim.Erase(SKColors.Empty);

        SKAlphaType alphaType = sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(key.Width, key.Height, Picture.ColorType, alphaType);
        nint inside = withRim.GetAddress(Rim, Rim);
        using var surface = SKSurface.Create(info, inside, withRim.RowBytes);
        sprite.Paint(surface.Canvas, key.RectSize, key.Width, key.Height);
        if (key.Tint != SKColors.White)
            surface.Canvas.DrawColor(key.Tint, SKBlendMode.Modulate);
        Image = SKImage.FromPixels(info, inside, withRim.RowBytes);
    }

    public Sprite Sprite { get; }

    public Key Id { get; }

    /// <summary>The picture without its rim.</summary>
    public SKImage Image { get; }

    /// <summary>The picture with its rim, row after row.</summary>
    public nint Pixels => withRim.GetPixels();

    public int LastUsedFrame { get; set; }

    public long Bytes => 4L * Id.Width * Id.Height;

    public void Dispose()
    {
        Image.Dispose();
        withRim.Dispose();
    }

    /// <param name="RectSize">The local size painted for; zero for a sprite that is simply scaled.</param>
    /// <param name="Tint">Always opaque: opacity is applied as the pixels are drawn.</param>
    public readonly record struct Key(int Width, int Height, Vector2 RectSize, SKColor Tint);
}
