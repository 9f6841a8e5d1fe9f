using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Fills an area of a picture with one colour, as a canvas clears it. A layer's picture is cleared wherever it is
/// painted again, as beneath a prize wheel that turns inside a popup's window, and Skia clears on one core only.
/// </summary>
static unsafe class Fill
{
    // As the backdrop's copy: a large fill is worth the cores, and the frame waits for them.
    const int SharedOutPixels = 200_000;

    // The fill under way, for the cores to share without a closure to allocate.
    static Rows sharedRows;

    /// <summary>Clears the area, cut to the picture, to a colour; the canvas must have drawn all it was given.</summary>
    public static void Clear(SKCanvas canvas, SKBitmap target, SKRectI area, SKColor color)
    {
        area.Intersect(new SKRectI(0, 0, target.Width, target.Height));
        if (area.IsEmpty)
            return;

        // A see-through colour other than none would need Skia's own rounding of its premultiplied channels.
        if ((long)area.Width * area.Height < SharedOutPixels || color.Alpha is not (0 or 255)
            || target.ColorType != Picture.ColorType)
        {
            canvas.Clear(color);
            return;
        }

        uint pixel = color.Alpha == 0 ? 0 : (uint)color.Blue | (uint)color.Green << 8 | (uint)color.Red << 16 | 0xFF000000;
        sharedRows = new Rows(target, area, pixel);
        Cores.Run(static share => sharedRows.FillRows(share, Cores.Shares));
    }

    readonly struct Rows(SKBitmap target, SKRectI area, uint pixel)
    {
        readonly byte* to = (byte*)target.GetPixels();
        readonly int rowBytes = target.RowBytes;

        /// <summary>Fills every <paramref name="step"/>th row of the area.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void FillRows(int first, int step)
        {
            for (int y = area.Top + first; y < area.Bottom; y += step)
                new Span<uint>(to + y * (long)rowBytes + area.Left * sizeof(uint), area.Width).Fill(pixel);
        }
    }
}
