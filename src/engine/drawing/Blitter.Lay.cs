using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lumivale.Engine;

static unsafe partial class Blitter
{
    /// <summary>
    /// Lays a bake pixel for pixel at a whole-pixel place, at an opacity, as Skia draws an image with a paint of that
    /// alpha, in the very same sums. It is queued with the other drawings, so that the tiles of a board, or a sky that
    /// fades in, are shared among cores with them.
    /// </summary>
    public static void Lay(Bake bake, int left, int top, byte alpha, in Target target)
    {
        SKRectI area = SKRectI.Intersect(target.Clip, SKRectI.Create(left, top, bake.Id.Width, bake.Id.Height));
        area.Intersect(new SKRectI(0, 0, target.Bitmap.Width, target.Bitmap.Height));

        // Skia draws nothing at all with a paint that is wholly see-through.
        if (area.IsEmpty || alpha == 0)
            return;

        Queued.Add(new Piece(default, new Laying(bake, left, top, alpha, target.Bitmap, area)));
        queuedPixels += (long)area.Width * area.Height;
    }

    readonly struct Laying(Bake bake, int left, int top, byte alpha, SKBitmap target, SKRectI area)
    {
        readonly byte* from = (byte*)bake.Pixels + (Bake.Rim * (bake.Id.Width + 2 * Bake.Rim) + Bake.Rim) * 4L;
        readonly int fromRowBytes = (bake.Id.Width + 2 * Bake.Rim) * 4;
        readonly byte* to = (byte*)target.GetPixels();
        readonly int toRowBytes = target.RowBytes;
        readonly bool isOpaque = bake.Image.AlphaType == SKAlphaType.Opaque;

        // What the bake's channels are scaled by, in 256ths.
        readonly uint scale = alpha + 1u;

        /// <summary>False in a piece that draws filtered instead.</summary>
        public bool Lays => from != null;

        /// <summary>
        /// Lays every <paramref name="step"/>th row of the target, from <paramref name="first"/>, within the area.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void LayRows(int first, int step)
        {
            int bytes = area.Width * 4;
            for (int y = FirstRow(area, first, step); y < area.Bottom; y += step)
            {
                byte* source = from + (y - top) * (long)fromRowBytes + (area.Left - left) * 4L;
                byte* target = to + y * (long)toRowBytes + area.Left * 4L;
                if (scale <= 255)
                    FadeRow((uint*)source, (uint*)target, area.Width, scale);
                else if (isOpaque)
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

        /// <summary>
        /// Skia's sums for an image at an opacity, opaque or not: the bake's channels times the paint's alpha plus
        /// what was there times what is left of it, both in 256ths, worked out as Skia does, two channels to a word, so
        /// that its carries and roundings fall the same.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static void FadeRow(uint* source, uint* target, int count, uint scale)
        {
            Vector128<uint> scales = Vector128.Create(scale), mask = Vector128.Create(0x00FF00FFu);
            Vector128<uint> full = Vector128.Create(0xFFFFu);
            int i = 0;
            for (; i + 4 <= count; i += 4)
            {
                Vector128<uint> over = Vector128.Load(source + i), under = Vector128.Load(target + i);
                Vector128<uint> left = full - (over >>> 24) * scales;
                Vector128<uint> behind = (left + (left >>> 8)) >>> 8;
                Vector128<uint> redBlue = (((over & mask) * scales + (under & mask) * behind) >>> 8) & mask;
                Vector128<uint> alphaGreen = (((over >>> 8) & mask) * scales + ((under >>> 8) & mask) * behind) & ~mask;
                (redBlue | alphaGreen).Store(target + i);
            }

            for (; i < count; i++)
            {
                uint over = source[i], under = target[i];
                uint left = 0xFFFF - (over >> 24) * scale, behind = (left + (left >> 8)) >> 8;
                target[i] = ((((over & 0x00FF00FF) * scale + (under & 0x00FF00FF) * behind) >> 8) & 0x00FF00FF)
                    | ((((over >> 8) & 0x00FF00FF) * scale + ((under >> 8) & 0x00FF00FF) * behind) & ~0x00FF00FFu);
            }
        }
    }
}
