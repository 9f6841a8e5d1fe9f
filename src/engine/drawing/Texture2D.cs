using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>A picture that is edited pixel by pixel, in rows from the bottom up. Edits show once applied.</summary>
public sealed class Texture2D
{
    Color32[] pixels = [];

    public Texture2D(int width, int height) => Reinitialize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Span<Color32> Pixels => pixels;

    /// <summary>The pixels as of the last <see cref="Apply"/>, for an <see cref="Image"/> to show.</summary>
    public Sprite? Sprite { get; private set; }

    public ref Color32 this[int x, int y] => ref Row(y)[x];

    public Span<Color32> Row(int y) => Pixels.Slice(y * Width, Width);

    /// <summary>Changes the size and makes every pixel transparent black.</summary>
    public void Reinitialize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        pixels = new Color32[width * height];
    }

    /// <summary>Makes a new <see cref="Sprite"/> of the present pixels.</summary>
    public void Apply()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKImage image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(Pixels));
        Sprite = new Sprite(nameof(Texture2D), Width, Height, canvas =>
        {
            canvas.Translate(0, image.Height);
            canvas.Scale(1, -1);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
    }
}
