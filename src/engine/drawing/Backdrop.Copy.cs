using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lumivale.Engine;

sealed unsafe partial class Backdrop
{
    // A large copy is worth the cores, as in the blitter; the frame waits for them.
    const int SharedOutPixels = 500_000;

    // The copy under way, for the cores to share without a closure to allocate.
    static Copy sharedCopy;

    SKBitmap? bitmap;
    DrawContext? context;

    /// <summary>What the picture is painted with.</summary>
    public DrawContext Context => context!;

    /// <summary>Puts the picture beneath <paramref name="top"/>; a new picture is painted whole.</summary>
    void Keep(Graphic top, SKRectI whole)
    {
        Top = top;
        if (bitmap != null && bitmap.Width == whole.Width && bitmap.Height == whole.Height)
            return;

        Free();
        bitmap = new SKBitmap(whole.Width, whole.Height, Picture.ColorType, SKAlphaType.Premul);

        // Fresh memory is mapped in as it is first touched, which is slower on many cores at once than on one.
        bitmap.Erase(SKColors.Black);
        context = new DrawContext(bitmap);
        Damage.Clear();
        Damage.Add(whole);
    }

    /// <summary>Forgets the picture, whose memory is a whole window's.</summary>
    public void Drop()
    {
        Top = null;
        topIndex = -1;
        Free();
    }

    /// <summary>
    /// Copies the picture's pixels in an area to the same place in another picture of its size, but for a part that is
    /// to be covered anyway.
    /// </summary>
    /// <param name="skip">Within the area, where the copy would be painted over at once with opaque pixels.</param>
    /// <param name="dim">
    /// A colour laid over what is copied as a plain dimmer would be painted over it, in the very sums of Skia's, so
    /// that a popup's dimmer costs no more than the copy; <see cref="SKColors.Empty"/> for none.
    /// </param>
    public void CopyTo(DrawContext onto, SKRectI area, SKRectI skip, SKColor dim)
    {
        DrawContext.DrawQueued();
        SKBitmap target = onto.Target;

        // Both pictures are the window's, but for a frame in which it changes size.
        area.Intersect(new SKRectI(0, 0, Math.Min(bitmap!.Width, target.Width), Math.Min(bitmap.Height, target.Height)));
        skip.Intersect(area);
        if (area.IsEmpty)
            return;

        var job = new Copy(bitmap, target, area, skip, dim);
        if ((long)area.Width * area.Height - (long)skip.Width * skip.Height < SharedOutPixels)
        {
            job.CopyRows(0, 1);
            return;
        }

        sharedCopy = job;
        Cores.Run(static share => sharedCopy.CopyRows(share, Cores.Shares));
    }

    public void Dispose() => Drop();

    void Free()
    {
        context?.Dispose();
        bitmap?.Dispose();
        (context, bitmap) = (null, null);
    }

    readonly struct Copy(SKBitmap source, SKBitmap target, SKRectI area, SKRectI skip, SKColor dim)
    {
        readonly byte* from = (byte*)source.GetPixels(), to = (byte*)target.GetPixels();
        readonly int fromRowBytes = source.RowBytes, toRowBytes = target.RowBytes;

        // What is left of each channel behind the dimmer, in 256ths, and the dimmer's own premultiplied channels,
        // blue, green, red and alpha as the pixels lie, for two pixels.
        readonly Vector128<ushort> behind = Vector128.Create((ushort)(256 - dim.Alpha));
        readonly Vector128<ushort> over = Vector128.Create(
            Premultiply(dim.Blue, dim.Alpha), Premultiply(dim.Green, dim.Alpha), Premultiply(dim.Red, dim.Alpha),
            dim.Alpha, Premultiply(dim.Blue, dim.Alpha), Premultiply(dim.Green, dim.Alpha),
            Premultiply(dim.Red, dim.Alpha), dim.Alpha);

        /// <summary>Copies every <paramref name="step"/>th row of the area, but for the part to skip.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void CopyRows(int first, int step)
        {
            for (int y = area.Top + first; y < area.Bottom; y += step)
            {
                if (y < skip.Top || y >= skip.Bottom)
                {
                    CopySpan(y, area.Left, area.Right);
                    continue;
                }

                CopySpan(y, area.Left, skip.Left);
                CopySpan(y, skip.Right, area.Right);
            }
        }

        void CopySpan(int y, int left, int right)
        {
            int bytes = (right - left) * sizeof(uint);
            if (bytes <= 0)
                return;
            byte* fromRow = from + y * (long)fromRowBytes + left * sizeof(uint);
            byte* toRow = to + y * (long)toRowBytes + left * sizeof(uint);
            if (dim.Alpha == 0)
                Buffer.MemoryCopy(fromRow, toRow, bytes, bytes);
            else
                DimRow(fromRow, toRow, bytes);
        }

        static ushort Premultiply(byte channel, byte alpha) => (ushort)((channel * alpha + 127) / 255);

        // Optimised from the first call: it may first run for a whole window, under a popup that opens.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void DimRow(byte* fromRow, byte* toRow, int bytes)
        {
            int i = 0;
            for (; i + 16 <= bytes; i += 16)
            {
                (Vector128<ushort> low, Vector128<ushort> high) = Vector128.Widen(Vector128.Load(fromRow + i));
                low = over + ((low * behind) >>> 8);
                high = over + ((high * behind) >>> 8);
                Vector128.Narrow(low, high).Store(toRow + i);
            }

            for (; i < bytes; i++)
                toRow[i] = (byte)(over[i % 4] + ((fromRow[i] * behind[0]) >> 8));
        }
    }
}
