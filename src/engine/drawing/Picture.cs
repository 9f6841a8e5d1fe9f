using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>A drawn frame.</summary>
/// <param name="Changed">The pixels that differ from the frame before; empty when none do.</param>
public readonly record struct Picture(SKBitmap Bitmap, SKRectI Changed)
{
    /// <summary>Blue, green, red and alpha bytes: what window systems take without conversion.</summary>
    public const SKColorType ColorType = SKColorType.Bgra8888;

    public bool HasChanged => !Changed.IsEmpty;

    public byte[] ToPng()
    {
        using SKPixmap pixels = Bitmap.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }
}
