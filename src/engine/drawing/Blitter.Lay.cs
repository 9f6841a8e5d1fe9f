using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lumivale.Engine;

static unsafe partial class Blitter
{
    // Below this Skia's own copy on one core is as quick.
    const int LaidOutPixels = 100_000;

    // The bake being laid, for the cores to share without a closure to allocate.
    static Laying laying;

    /// <summary>
    /// Lays a bake pixel for pixel at a whole-pixel place, as Skia draws an image, in the very same sums, but on all
    /// cores when it is large; returns false where it leaves that to Skia.
    /// </summary>
    public static bool TryLay(Bake bake, int left, int top, in Target target)
    {
        SKRectI area = SKRectI.Intersect(target.Clip, SKRectI.Create(left, top, bake.Id.Width, bake.Id.Height));
        area.Intersect(new SKRectI(0, 0, target.Bitmap.Width, target.Bitmap.Height));
        if ((long)area.Width * area.Height < LaidOutPixels)
            return area.IsEmpty;

        Flush();
        laying = new Laying(bake, left, top, target.Bitmap, area);
        Cores.Run(static share => laying.LayRows(share, Cores.Shares));
        laying = default;
        return true;
    }

    readonly struct Laying(Bake bake, int left, int top, SKBitmap target, SKRectI area)
    {
        readonly byte* from = (byte*)bake.Pixels + (Bake.Rim * (bake.Id.Width + 2 * Bake.Rim) + Bake.Rim) * 4L;
        readonly int fromRowBytes = (bake.Id.Width + 2 * Bake.Rim) * 4;
        readonly byte* to = (byte*)target.GetPixels();
        readonly int toRowBytes = target.RowBytes;
        readonly bool isOpaque = bake.Image.AlphaType == SKAlphaType.Opaque;

        /// <summary>Lays every <paramref name="step"/>th row of the area.</summary>
        public void LayRows(int first, int step)
        {
            int bytes = area.Width * 4;
            for (int y = area.Top + first; y < area.Bottom; y += step)
            {
                byte* source = from + (y - top) * (long)fromRowBytes + (area.Left - left) * 4L;
                byte* target = to + y * (long)toRowBytes + area.Left * 4L;
                if (isOpaque)
                    Buffer.MemoryCopy(source, target, bytes, bytes);
                else
                    LayRow(source, target, bytes);
            }
        }

        /// <summary>
        /// Each channel becomes the bake's plus what was there times what the bake's alpha leaves of it, in 256ths,
        /// rounded down: Skia's own sums for an image over a picture, opaque or not.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static void LayRow(byte* source, byte* target, int bytes)
        {
            Vector128<byte> alphas = Vector128.Create(
                (byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
            Vector128<ushort> whole = Vector128.Create((ushort)256);
            int i = 0;
            for (; i + 16 <= bytes; i += 16)
            {
                Vector128<byte> over = Vector128.Load(source + i);
                Vector128<byte> alpha = Vector128.Shuffle(over, alphas);
                if (Vector128.EqualsAll(alpha, Vector128<byte>.Zero))
                    continue;
                if (Vector128.EqualsAll(alpha, Vector128<byte>.AllBitsSet))
                {
                    over.Store(target + i);
                    continue;
                }

                (Vector128<ushort> lowAlpha, Vector128<ushort> highAlpha) = Vector128.Widen(alpha);
                (Vector128<ushort> low, Vector128<ushort> high) = Vector128.Widen(Vector128.Load(target + i));
                (Vector128<ushort> lowOver, Vector128<ushort> highOver) = Vector128.Widen(over);
                low = lowOver + ((low * (whole - lowAlpha)) >>> 8);
                high = highOver + ((high * (whole - highAlpha)) >>> 8);
                Vector128.Narrow(low, high).Store(target + i);
            }

            for (; i < bytes; i++)
                target[i] = (byte)(source[i] + ((target[i] * (256 - source[i | 3])) >> 8));
        }
    }
}
