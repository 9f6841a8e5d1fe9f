/*
 * Paints the icon in memory from the game's own sprites, from the block up to the star, and
 * returns it as a bitmap that the caller must dispose.
 */
using SkiaSharp;

namespace Lumivale.Desktop;

/// <summary>The icon: a block with a star on it.</summary>
static class WindowIcon
{
    const float StarShare = 0.7f;

    /// <summary>With straight alpha, as window systems want it.</summary>
    public static SKBitmap Paint(int pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        SKCanvas canvas = surface.Canvas;
        var block = SKRect.Create(pixels, pixels);
        using var blue = SKColorFilter.CreateBlendMode(Palette.Blue, SKBlendMode.Modulate);
        using var tint = new SKPaint { ColorFilter = blue };
        // The layer gets its blue only when it is restored, so the block is tinted while the gloss
        // and star, painted later, keep their colours.
        canvas.SaveLayer(tint);
        Sprites.Block.Paint(canvas, block);
        canvas.Restore();
        Sprites.BlockGloss.Paint(canvas, block);

        // At 128 pixels the star is 89.6 wide, with a margin of 19.2 on either side.
        float side = pixels * StarShare;
        float margin = (pixels - side) / 2;
        Sprites.Star.Paint(canvas, SKRect.Create(margin, margin - pixels * Sprites.BlockLip / 2, side, side));

        var icon = new SKBitmap(pixels, pixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}
