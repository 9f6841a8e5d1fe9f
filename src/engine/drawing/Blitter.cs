using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Draws a bake scaled, turned and tinted. Skia's general pipeline does the same several times slower, and particles,
/// rays and wheels spend most of a busy frame here.
/// </summary>
static unsafe partial class Blitter
{
    // Places in the bake are fixed-point numbers, whose third byte, the top of the fraction, weighs the filter.
    const int FractionBits = 24;
    const ulong OpaqueAlpha = 0xFF000000_FF000000;

    /// <summary>In a shuffle, asks for a zero.</summary>
    const byte None = 0xFF;

    // Anything the size of a button's rays or more is worth the cores: each draws a few nanoseconds a pixel, and
    // waking them costs far less.
    const int SharedOutPixels = 100_000;

    // Drawings put off until the next Flush, in order. Many particles or tiles that cover a window between them are
    // worth the cores as much as one large drawing is, and each core keeps to its own rows of the target, so the order
    // holds.
    static readonly List<Piece> Queued = [];
    static long queuedPixels;

    /// <summary>Draws at once, after whatever is queued.</summary>
    /// <param name="toPicture">From the bake's pixels to the target's.</param>
    public static void Draw(Bake bake, in Matrix3x2 toPicture, Color tint, in Target target)
    {
        Add(bake, toPicture, tint, target, findsRuns: false);
        Flush();
    }

    /// <summary>Draws by the next <see cref="Flush"/>, which must come before anything else draws on the target.</summary>
    /// <param name="findsRuns">
    /// Whether to find the bake's empty spans, if it has none yet: worth it for what flies about, whose few bakes are
    /// drawn many times over, and not for art that is drawn filtered only while it animates.
    /// </param>
    public static void Queue(Bake bake, in Matrix3x2 toPicture, Color tint, in Target target, bool findsRuns = true) =>
        Add(bake, toPicture, tint, target, findsRuns);

    static void Add(Bake bake, in Matrix3x2 toPicture, Color tint, in Target target, bool findsRuns)
    {
        SKRectI clip = target.Clip;
        var size = new Vector2(bake.Id.Width, bake.Id.Height);
        Rect box = new Rect(Vector2.Zero, size).Expand(0.5f).Transform(toPicture)
            .Intersect(new Rect(new Vector2(clip.Left, clip.Top), new Vector2(clip.Right, clip.Bottom)));
        if (!(box.Width > 0 && box.Height > 0) || !Matrix3x2.Invert(toPicture, out Matrix3x2 toBake))
            return;

        if (findsRuns && SkipsEmptyRuns && AlongRows(toBake))
            bake.FindRuns();
        Queued.Add(new Piece(new Job(bake, toBake, tint, target, SKRectI.Ceiling(box.ToSkia(), outwards: true)), default));
        queuedPixels += (long)(box.Width * box.Height);
    }

    /// <summary>Whether empty spans of a bake are passed over without a look at each pixel; only tests do without.</summary>
    internal static bool SkipsEmptyRuns { get; set; } = true;

    /// <summary>
    /// Whether each row of a drawing is drawn only where it crosses the bake, rather than across the whole box around
    /// it, the pairs of pixels well inside it without a look at where their taps are, and opaque pixels are laid
    /// without a blend; only tests do without.
    /// </summary>
    internal static bool TakesShortcuts { get; set; } = true;

    /// <summary>
    /// Whether unturned rows are drawn four pixels a step, in vectors twice as wide, where the machine has them; only
    /// tests choose.
    /// </summary>
    internal static bool UsesWideVectors { get; set; } = Vector256.IsHardwareAccelerated;

    public static void Flush()
    {
        if (Queued.Count == 0)
            return;

        // The pieces point into their targets, which may be freed before the next flush: none may outlive this one.
        try
        {
            if (queuedPixels < SharedOutPixels)
                DrawQueued(0, 1);
            else
                Cores.Run(static share => DrawQueued(share, Cores.Shares));
        }
        finally
        {
            Queued.Clear();
            queuedPixels = 0;
        }
    }

    /// <summary>The first row of an area that is <paramref name="first"/> of every <paramref name="step"/> rows of the
    /// target, so that every drawing gives a row to the same core.</summary>
    static int FirstRow(SKRectI area, int first, int step) => area.Top + (first - area.Top % step + step) % step;

    /// <summary>
    /// Draws every <paramref name="step"/>th row of the target, from <paramref name="first"/>, of what is queued. The
    /// row loops are compiled fully optimised from their first call: the first frames after start-up come before the
    /// runtime gets round to it, and would run them several times slower until it does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DrawQueued(int first, int step)
    {
        foreach (ref readonly Piece piece in CollectionsMarshal.AsSpan(Queued))
            piece.DrawRows(first, step);
    }

    static long Fixed(float value) => (long)((double)value * (1 << FractionBits));

    /// <summary>Whether a row of the target runs along one row of the bake, left to right, as an unturned one does.</summary>
    static bool AlongRows(in Matrix3x2 toBake) => Fixed(toBake.M12) == 0 && Fixed(toBake.M11) > 0;

    static long DivideUp(long dividend, long divisor) =>
        dividend >= 0 ? (dividend + divisor - 1) / divisor : -(-dividend / divisor);

    /// <summary>
    /// The pixels, first and past-last, whose places, <paramref name="place"/> + i <paramref name="step"/>, fall from
    /// zero to before <paramref name="size"/>; from zero on if all of them do.
    /// </summary>
    static (long From, long To) Within(long place, long step, long size)
    {
        if (step == 0)
            return place >= 0 && place < size ? (0, long.MaxValue) : (0, 0);

        // Backwards, the places fall inside as their mirror images about the middle do forwards.
        if (step < 0)
            (place, step) = (size - 1 - place, -step);
        return (DivideUp(-place, step), DivideUp(size - place, step));
    }

    static Vector128<ushort> Premultiplied(Color tint)
    {
        Vector4 channels = Vector4.Clamp(new Vector4(tint.B, tint.G, tint.R, 1), Vector4.Zero, Vector4.One);
        Vector128<uint> whole = Vector128.ConvertToUInt32((channels * Math.Clamp(tint.A, 0, 1) * 256).AsVector128());
        return Vector128.Narrow(whole, whole);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DrawRow(
        uint* pixel, int count, Source source, long u, long v, long du, long dv, Vector128<ushort> tint, ulong opaque,
        bool skipsHidden = true)
    {
        // Two pixels fill a vector, so they go in pairs; an odd last one is paired with nothing.
        for (int i = 0; i < count; i += 2, u += 2 * du, v += 2 * dv)
        {
            bool isPair = i + 1 < count;
            (ulong upperA, ulong lowerA) = source.TapsAt(u, v);
            (ulong upperB, ulong lowerB) = isPair ? source.TapsAt(u + du, v + dv) : default;
            if ((upperA | lowerA | upperB | lowerB) != 0)
            {
                DrawPair(
                    pixel + i, isPair, Vector128.Create(upperA, upperB).AsByte(),
                    Vector128.Create(lowerA, lowerB).AsByte(), Weights(u, du), Weights(v, dv), tint, opaque,
                    skipsHidden);
            }
        }
    }

    /// <summary>
    /// Draws as <see cref="DrawRow"/> does, whole pairs of pixels whose taps are all known to be in the bake.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DrawInside(
        uint* pixel, int count, Source source, long u, long v, long du, long dv, Vector128<ushort> tint, ulong opaque)
    {
        if (dv == 0)
        {
            DrawAlong(pixel, count, source, u, v, du, tint, opaque);
            return;
        }

        for (int i = 0; i < count; i += 2, u += 2 * du, v += 2 * dv)
        {
            (ulong upperA, ulong lowerA) = source.TapsInside(u, v);
            (ulong upperB, ulong lowerB) = source.TapsInside(u + du, v + dv);
            if ((upperA | lowerA | upperB | lowerB) != 0)
            {
                DrawPair(
                    pixel + i, true, Vector128.Create(upperA, upperB).AsByte(),
                    Vector128.Create(lowerA, lowerB).AsByte(), Weights(u, du), Weights(v, dv), tint, opaque,
                    skipsHidden: true);
            }
        }
    }

    /// <summary>
    /// Draws as <see cref="DrawInside"/> does, pairs of pixels that all take their taps from the same two rows of the
    /// bake, with the same weight down; by two pairs at a time where the machine has the vectors for it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DrawAlong(
        uint* pixel, int count, Source source, long u, long v, long du, Vector128<ushort> tint, ulong opaque)
    {
        uint* row = source.RowAt(v);
        Vector128<ushort> down = Weights(v, 0);
        int i = 0;
        if (UsesWideVectors)
        {
            Vector256<ushort> wideDown = Vector256.Create(down, down), wideTint = Vector256.Create(tint, tint);
            Vector256<long> places = Vector256.Create(u, u + du, u + 2 * du, u + 3 * du);
            for (; i + 4 <= count; i += 4, u += 4 * du, places += Vector256.Create(4 * du))
            {
                (ulong upperA, ulong lowerA) = source.TapsAlong(row, u);
                (ulong upperB, ulong lowerB) = source.TapsAlong(row, u + du);
                (ulong upperC, ulong lowerC) = source.TapsAlong(row, u + 2 * du);
                (ulong upperD, ulong lowerD) = source.TapsAlong(row, u + 3 * du);
                Vector256<byte> upper = Vector256.Create(upperA, upperB, upperC, upperD).AsByte();
                Vector256<byte> lower = Vector256.Create(lowerA, lowerB, lowerC, lowerD).AsByte();
                Vector256<byte> filled = upper | lower;
                bool isFirstEmpty = filled.GetLower() == Vector128<byte>.Zero;
                bool isSecondEmpty = filled.GetUpper() == Vector128<byte>.Zero;
                if (!(isFirstEmpty | isSecondEmpty))
                {
                    DrawTwoPairs(pixel + i, upper, lower, WideWeights(places), wideDown, wideTint, opaque);
                }
                else if (!isFirstEmpty)
                {
                    DrawPair(
                        pixel + i, true, upper.GetLower(), lower.GetLower(), Weights(u, du), down, tint, opaque, true);
                }
                else if (!isSecondEmpty)
                {
                    DrawPair(
                        pixel + i + 2, true, upper.GetUpper(), lower.GetUpper(), Weights(u + 2 * du, du), down, tint,
                        opaque, true);
                }
            }
        }

        for (; i < count; i += 2, u += 2 * du)
        {
            (ulong upperA, ulong lowerA) = source.TapsAlong(row, u);
            (ulong upperB, ulong lowerB) = source.TapsAlong(row, u + du);
            if ((upperA | lowerA | upperB | lowerB) != 0)
            {
                DrawPair(
                    pixel + i, true, Vector128.Create(upperA, upperB).AsByte(),
                    Vector128.Create(lowerA, lowerB).AsByte(), Weights(u, du), down, tint, opaque, true);
            }
        }
    }

    /// <summary>Filters, tints and lays two pixels, or one, over the target.</summary>
    /// <param name="opaque">Set in every pixel drawn: the alpha of an opaque target, else nothing.</param>
    /// <param name="skipsHidden">Whether to pass over the blend where the pixels hide what is behind them.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void DrawPair(
        uint* pixel, bool isPair, Vector128<byte> upper, Vector128<byte> lower, Vector128<ushort> across,
        Vector128<ushort> down, Vector128<ushort> tint, ulong opaque, bool skipsHidden)
    {
        Vector128<ushort> color = (Mix(MixTaps(upper, across), MixTaps(lower, across), down) * tint) >>> 8;

        // Two opaque pixels hide what is behind them, which then weighs nothing in the blend.
        Vector128<ushort> hides = Vector128.Create((ushort)0, 0, 0, 255, 0, 0, 0, 255);
        Vector128<ushort> blend = color;
        if (!(skipsHidden && Vector128.EqualsAll(color & hides, hides)))
        {
            Vector128<ushort> alpha = Vector128.Shuffle(color, Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7));
            ulong before = isPair ? Unsafe.ReadUnaligned<ulong>(pixel) : *pixel;
            Vector128<ushort> behind = Vector128.WidenLower(Vector128.CreateScalar(before).AsByte());
            blend += (behind * (Vector128.Create((ushort)256) - alpha - (alpha >>> 7))) >>> 8;
        }

        ulong after = Vector128.NarrowWithSaturation(blend, blend).AsUInt64().ToScalar() | opaque;
        if (isPair)
            Unsafe.WriteUnaligned(pixel, after);
        else
            *pixel = (uint)after;
    }

    /// <summary>
    /// Filters, tints and lays two whole pairs of pixels over the target, each exactly as <see cref="DrawPair"/> does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void DrawTwoPairs(
        uint* pixel, Vector256<byte> upper, Vector256<byte> lower, Vector256<ushort> across, Vector256<ushort> down,
        Vector256<ushort> tint, ulong opaque)
    {
        Vector256<ushort> color = (Mix(MixTaps(upper, across), MixTaps(lower, across), down) * tint) >>> 8;

        // Opaque pairs hide what is behind them, as in DrawPair; where only one of the two does, blending it too adds
        // nothing to it, as what is behind weighs zero there.
        Vector256<ushort> hides = Vector256.Create((ushort)0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255);
        Vector256<ushort> blend = color;
        if (!Vector256.EqualsAll(color & hides, hides))
        {
            Vector256<ushort> alpha = Vector256.Shuffle(
                color, Vector256.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15));
            Vector256<ushort> behind = Vector256.WidenLower(Vector128.Load((byte*)pixel).ToVector256Unsafe());
            blend += (behind * (Vector256.Create((ushort)256) - alpha - (alpha >>> 7))) >>> 8;
        }

        Vector128<byte> after = Vector128.NarrowWithSaturation(blend.GetLower(), blend.GetUpper());
        (after.AsUInt64() | Vector128.Create(opaque)).Store((ulong*)pixel);
    }

    /// <summary>The filter's weight at a place and at the next, each in four lanes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> Weights(long place, long step) => Vector128.Shuffle(
        Vector128.Create(place, place + step).AsByte(),
        Vector128.Create(2, None, 2, None, 2, None, 2, None, 10, None, 10, None, 10, None, 10, None)).AsUInt16();

    /// <summary>As <see cref="Weights"/>, at four places.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> WideWeights(Vector256<long> places) => Vector256.Shuffle(
        places.AsByte(),
        Vector256.Create(
            2, None, 2, None, 2, None, 2, None, 10, None, 10, None, 10, None, 10, None,
            18, None, 18, None, 18, None, 18, None, 26, None, 26, None, 26, None, 26, None)).AsUInt16();

    /// <summary>Mixes the left and the right tap of each of two pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> MixTaps(Vector128<byte> taps, Vector128<ushort> weights)
    {
        Vector128<byte> left = Vector128.Shuffle(
            taps, Vector128.Create(0, None, 1, None, 2, None, 3, None, 8, None, 9, None, 10, None, 11, None));
        Vector128<byte> right = Vector128.Shuffle(
            taps, Vector128.Create(4, None, 5, None, 6, None, 7, None, 12, None, 13, None, 14, None, 15, None));
        return Mix(left.AsUInt16(), right.AsUInt16(), weights);
    }

    /// <summary>As <see cref="MixTaps(Vector128{byte}, Vector128{ushort})"/>, for each of four pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> MixTaps(Vector256<byte> taps, Vector256<ushort> weights)
    {
        Vector256<byte> left = Vector256.Shuffle(
            taps, Vector256.Create(
                0, None, 1, None, 2, None, 3, None, 8, None, 9, None, 10, None, 11, None,
                16, None, 17, None, 18, None, 19, None, 24, None, 25, None, 26, None, 27, None));
        Vector256<byte> right = Vector256.Shuffle(
            taps, Vector256.Create(
                4, None, 5, None, 6, None, 7, None, 12, None, 13, None, 14, None, 15, None,
                20, None, 21, None, 22, None, 23, None, 28, None, 29, None, 30, None, 31, None));
        return Mix(left.AsUInt16(), right.AsUInt16(), weights);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<ushort> weights) =>
        ((from << 8) + (to - from) * weights) >>> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, Vector128<ushort> weights) =>
        ((from << 8) + (to - from) * weights) >>> 8;

    /// <summary>A picture to draw on, and the part of it that may be drawn.</summary>
    /// <param name="IsOpaque">
    /// Whether the picture is opaque everywhere, as a window is; what is drawn then leaves it so, where rounding would
    /// leave a trace of see-through. A see-through picture, as a layer's, gets what is drawn over it blended in.
    /// </param>
    public readonly record struct Target(SKBitmap Bitmap, SKRectI Clip, bool IsOpaque);

    /// <summary>A queued drawing: a bake laid pixel for pixel, or else one drawn filtered.</summary>
    readonly struct Piece(Job drawing, Laying laying)
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void DrawRows(int first, int step)
        {
            if (laying.Lays)
                laying.LayRows(first, step);
            else
                drawing.DrawRows(first, step);
        }
    }

    readonly struct Job(Bake bake, Matrix3x2 toBake, Color tint, in Target target, SKRectI area)
    {
        readonly Bake bake = bake;
        readonly Source source = new((uint*)bake.Pixels, bake.Id.Width + 2 * Bake.Rim, bake.Id.Height + 2 * Bake.Rim);
        readonly byte* pixels = (byte*)target.Bitmap.GetPixels();
        readonly int rowBytes = target.Bitmap.RowBytes;
        readonly ulong opaque = target.IsOpaque ? OpaqueAlpha : 0;

        /// <summary>
        /// Draws every <paramref name="step"/>th row of the target, from <paramref name="first"/>, within the area.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void DrawRows(int first, int step)
        {
            // A pixel's centre, less the half pixel to the corner of its four taps, plus the bake's empty rim.
            Vector2 origin = Vector2.Transform(new Vector2(0.5f), toBake) + new Vector2(Bake.Rim - 0.5f);
            Vector128<ushort> factors = Premultiplied(tint);
            long du = Fixed(toBake.M11), dv = Fixed(toBake.M12);
            bool skipsEmpty = bake.HasRuns && AlongRows(toBake) && SkipsEmptyRuns;
            bool takesShortcuts = TakesShortcuts;
            for (int y = FirstRow(area, first, step); y < area.Bottom; y += step)
            {
                long u = Fixed(origin.X) + y * Fixed(toBake.M21) + area.Left * du;
                long v = Fixed(origin.Y) + y * Fixed(toBake.M22) + area.Left * dv;
                uint* row = (uint*)(pixels + (long)y * rowBytes) + area.Left;
                if (skipsEmpty)
                    DrawRuns(row, u, v, du, factors);
                else if (takesShortcuts)
                    DrawAcross(row, u, v, du, dv, factors);
                else
                    DrawRow(row, area.Width, source, u, v, du, dv, factors, opaque, skipsHidden: false);
            }
        }

        /// <summary>
        /// Draws a row only where it crosses the bake: a turned one leaves the corners of its box empty, up to half of
        /// it.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void DrawAcross(uint* row, long u, long v, long du, long dv, Vector128<ushort> factors)
        {
            // Outside these places the taps are not in the bake, and a pixel there draws nothing.
            (long fromU, long toU) = Within(u, du, (long)(source.Width - 1) << FractionBits);
            (long fromV, long toV) = Within(v, dv, (long)(source.Height - 1) << FractionBits);
            int count = area.Width;
            long from = Math.Max(Math.Max(fromU, fromV), 0), to = Math.Min(Math.Min(toU, toV), count);
            if (from < to)
                DrawSpan(row, (int)(from & ~1L), (int)Math.Min(to + 1 & ~1L, count), from, to, u, v, du, dv, factors);
        }

        /// <summary>
        /// Draws a row that stays on one row of the bake, only where it has anything.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void DrawRuns(uint* row, long u, long v, long du, Vector128<ushort> factors)
        {
            long tapRow = v >> FractionBits;
            if ((ulong)tapRow >= (ulong)(source.Height - 1))
                return;

            // A span rounded out to whole pairs may take in a pixel whose taps are off the edge of the bake.
            (long inFrom, long inTo) = Within(u, du, (long)(source.Width - 1) << FractionBits);
            ReadOnlySpan<int> runs = bake.RunsAt((int)tapRow);
            int count = area.Width, start = 0, end = 0;
            for (int k = 0; k < runs.Length; k += 2)
            {
                // The pixels whose place, u + i du, falls from the run's first column to before its last.
                long from = Math.Max(DivideUp(((long)runs[k] << FractionBits) - u, du), 0) & ~1L;
                long to = Math.Min(DivideUp(((long)runs[k + 1] << FractionBits) - u, du) + 1 & ~1L, count);
                if (from >= to)
                    continue;
                if (from > end)
                {
                    if (end > start)
                        DrawSpan(row, start, end, inFrom, inTo, u, v, du, 0, factors);
                    start = (int)from;
                }

                end = Math.Max(end, (int)to);
            }

            if (end > start)
                DrawSpan(row, start, end, inFrom, inTo, u, v, du, 0, factors);
        }

        /// <summary>
        /// Draws the pixels of a row from <paramref name="start"/> to before <paramref name="end"/>, which start and
        /// end on the same pairs of pixels as a whole row does, so that each pixel is drawn exactly as there. The
        /// pairs with both pixels from <paramref name="inFrom"/> to before <paramref name="inTo"/>, whose taps are
        /// all in the bake, need no look at where their taps are; the ends might.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void DrawSpan(
            uint* row, int start, int end, long inFrom, long inTo, long u, long v, long du, long dv,
            Vector128<ushort> factors)
        {
            int from = (int)Math.Clamp(inFrom + 1 & ~1L, start, end), to = (int)(Math.Clamp(inTo, start, end) & ~1L);
            if (to <= from || !TakesShortcuts)
            {
                DrawRow(row + start, end - start, source, u + start * du, v + start * dv, du, dv, factors, opaque);
                return;
            }

            DrawRow(row + start, from - start, source, u + start * du, v + start * dv, du, dv, factors, opaque);
            DrawInside(row + from, to - from, source, u + from * du, v + from * dv, du, dv, factors, opaque);
            DrawRow(row + to, end - to, source, u + to * du, v + to * dv, du, dv, factors, opaque);
        }
    }

    readonly struct Source(uint* pixels, int width, int height)
    {
        public int Width => width;

        public int Height => height;

        /// <summary>The two by two pixels around a place; empty outside the bake.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (ulong Upper, ulong Lower) TapsAt(long u, long v)
        {
            long x = u >> FractionBits, y = v >> FractionBits;
            if ((ulong)x >= (ulong)(width - 1) || (ulong)y >= (ulong)(height - 1))
                return default;
            uint* corner = pixels + y * width + x;
            return (Unsafe.ReadUnaligned<ulong>(corner), Unsafe.ReadUnaligned<ulong>(corner + width));
        }

        /// <summary>The row of the bake that holds the upper taps of places in a row known to be in the bake.</summary>
        public uint* RowAt(long v) => pixels + (v >> FractionBits) * width;

        /// <summary>As <see cref="TapsInside"/>, at a place in the row of <see cref="RowAt"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (ulong Upper, ulong Lower) TapsAlong(uint* row, long u)
        {
            uint* corner = row + (u >> FractionBits);
            return (Unsafe.ReadUnaligned<ulong>(corner), Unsafe.ReadUnaligned<ulong>(corner + width));
        }

        /// <summary>As <see cref="TapsAt"/>, at a place known to be in the bake.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (ulong Upper, ulong Lower) TapsInside(long u, long v)
        {
            uint* corner = pixels + (v >> FractionBits) * width + (u >> FractionBits);
            return (Unsafe.ReadUnaligned<ulong>(corner), Unsafe.ReadUnaligned<ulong>(corner + width));
        }
    }
}
