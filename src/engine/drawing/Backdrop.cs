using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// A picture of all that lies beneath a full-screen graphic, such as a popup's dimmer. While that graphic fades, or
/// whatever stands above it moves, a frame copies this picture instead of painting every graphic beneath again.
/// </summary>
sealed unsafe class Backdrop : IDisposable
{
    // A large copy is worth the cores, as in the blitter; the frame waits for them.
    const int SharedOutPixels = 500_000;

    // The copy under way, for the cores to share without a closure to allocate.
    static Copy sharedCopy;

    SKBitmap? bitmap;
    DrawContext? context;

    /// <summary>The graphic that the picture lies beneath; null when there is no picture.</summary>
    public Graphic? Top { get; private set; }

    /// <summary>The parts of the picture to paint again before it is copied in this frame.</summary>
    public Damage Damage { get; } = new();

    public DrawContext Context => context!;

    /// <summary>Puts the picture beneath <paramref name="top"/>; a new picture is painted whole.</summary>
    public void Keep(Graphic top, SKRectI whole)
    {
        Top = top;
        if (bitmap != null && bitmap.Width == whole.Width && bitmap.Height == whole.Height)
            return;

        Free();
        bitmap = new SKBitmap(whole.Width, whole.Height, Picture.ColorType, SKAlphaType.Premul);
        context = new DrawContext(bitmap);
        Damage.Clear();
        Damage.Add(whole);
    }

    /// <summary>Forgets the picture, whose memory is a whole window's.</summary>
    public void Drop()
    {
        Top = null;
        Free();
    }

    /// <summary>Copies the picture's pixels in an area to the same place in another picture of its size.</summary>
    public void CopyTo(SKBitmap target, SKRectI area)
    {
        // What changed may still hold boxes from a larger window, which painting would clip.
        area.Intersect(new SKRectI(0, 0, Math.Min(bitmap!.Width, target.Width), Math.Min(bitmap.Height, target.Height)));
        if (area.IsEmpty)
            return;

        var job = new Copy(bitmap, target, area);
        if ((long)area.Width * area.Height < SharedOutPixels)
        {
            job.CopyRows(0, 1);
            return;
        }

        sharedCopy = job;
        Cores.Run(Cores.Count, static share => sharedCopy.CopyRows(share, Cores.Count));
    }

    public void Dispose() => Drop();

    void Free()
    {
        context?.Canvas.Dispose();
        bitmap?.Dispose();
        (context, bitmap) = (null, null);
    }

    readonly struct Copy(SKBitmap source, SKBitmap target, SKRectI area)
    {
        readonly byte* from = (byte*)source.GetPixels(), to = (byte*)target.GetPixels();
        readonly int fromRowBytes = source.RowBytes, toRowBytes = target.RowBytes;

        /// <summary>Copies every <paramref name="step"/>th row of the area.</summary>
        public void CopyRows(int first, int step)
        {
            int bytes = area.Width * sizeof(uint);
            for (int y = area.Top + first; y < area.Bottom; y += step)
            {
                long left = area.Left * sizeof(uint);
                Buffer.MemoryCopy(from + y * (long)fromRowBytes + left, to + y * (long)toRowBytes + left, bytes, bytes);
            }
        }
    }
}
