using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>A sprite's pixels at one size and tint.</summary>
sealed class Bake : IDisposable
{
    /// <summary>Empty pixels around the picture, which soften its edges when it is drawn filtered.</summary>
    public const int Rim = 1;

    // Runs are found on the main thread alone, as a bake is queued to be drawn; art painted on other threads as it is
    // made ready to show has none until then.
    static readonly List<int> Found = [];

    // Smaller art is not worth a look for its opaque inside: copying what lies beneath it costs less than the look.
    const long OpaqueLookPixels = 100_000;

    readonly SKBitmap withRim;
    SKRectI? opaqueInside;
    int[]? runStarts;
    int[]? runs;

    public Bake(Sprite sprite, Key key)
        : this(key, sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul)
    {
        Sprite = sprite;
        nint inside = withRim.GetAddress(Rim, Rim);
        using var surface = SKSurface.Create(Image.Info, inside, withRim.RowBytes);
        sprite.Paint(surface.Canvas, key.RectSize, key.Width, key.Height);
        if (key.Tint != SKColors.White)
            Tint(key.Tint);
    }

    /// <summary>An empty picture to paint into, of no sprite, such as a layer's.</summary>
    public Bake(int width, int height)
        : this(new Key(width, height, Vector2.Zero, SKColors.White), SKAlphaType.Premul) { }

    Bake(Key key, SKAlphaType alphaType)
    {
        Id = key;
        withRim = new SKBitmap(key.Width + 2 * Rim, key.Height + 2 * Rim, Picture.ColorType, SKAlphaType.Premul);
        withRim.Erase(SKColors.Empty);
        var info = new SKImageInfo(key.Width, key.Height, Picture.ColorType, alphaType);
        Image = SKImage.FromPixels(info, withRim.GetAddress(Rim, Rim), withRim.RowBytes);
    }

    /// <summary>The sprite painted; null for a picture painted by other means.</summary>
    public Sprite? Sprite { get; }

    public Key Id { get; }

    /// <summary>The picture without its rim.</summary>
    public SKImage Image { get; }

    /// <summary>The picture with its rim, row after row.</summary>
    public nint Pixels => withRim.GetPixels();

    /// <summary>The picture with its rim, to paint into; its rim must stay empty.</summary>
    public SKBitmap WithRim => withRim;

    public int LastUsedFrame { get; set; }

    /// <summary>The seconds it took to paint, for each byte it holds.</summary>
    public double CostPerByte { get; set; }

    /// <summary>What it is worth keeping, as <see cref="BakeCache"/> weighs it.</summary>
    public double Worth { get; set; }

    public bool HasRuns => runStarts != null;

    /// <summary>
    /// For a place of the filter's upper taps in a row of the picture with its rim, the spans of places whose four taps
    /// are not all empty, as pairs of first and past-last; see <see cref="FindRuns"/>.
    /// </summary>
    public ReadOnlySpan<int> RunsAt(int row) => runs.AsSpan(runStarts![row], runStarts[row + 1] - runStarts[row]);

    public long Bytes => 4L * Id.Width * Id.Height;

    /// <summary>
    /// A box of the picture, in its pixels, that is opaque throughout: the one about the middle with the most pixels,
    /// as inside a rounded panel, or empty. Found once, on first need, and only for large art.
    /// </summary>
    public SKRectI OpaqueInside => opaqueInside ??= FindOpaqueInside();

    /// <summary>
    /// Finds the spans of <see cref="RunsAt"/> once, on first need: a ring or a glow leaves most of its box empty, and
    /// a particle swelling across the window is drawn over all of it. Scanning every pixel is not worth it for art
    /// that is never drawn filtered.
    /// </summary>
    public void FindRuns()
    {
        if (runStarts != null)
            return;

        int width = Id.Width + 2 * Rim, height = Id.Height + 2 * Rim;
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(withRim.GetPixelSpan());
        int stride = withRim.RowBytes / sizeof(uint);
        var starts = new int[height];
        List<int> found = Found;
        found.Clear();
        for (int y = 0; y < height - 1; y++)
        {
            starts[y] = found.Count;
            ReadOnlySpan<uint> upper = pixels.Slice(y * stride, width), lower = pixels.Slice((y + 1) * stride, width);
            int first = -1;
            for (int x = 0; x < width - 1; x++)
            {
                bool isFilled = (upper[x] | upper[x + 1] | lower[x] | lower[x + 1]) != 0;
                if (isFilled && first < 0)
                {
                    first = x;
                }
                else if (!isFilled && first >= 0)
                {
                    found.Add(first);
                    found.Add(x);
                    first = -1;
                }
            }

            if (first >= 0)
            {
                found.Add(first);
                found.Add(width - 1);
            }
        }

        starts[height - 1] = found.Count;
        runs = [.. found];
        runStarts = starts;
    }

    unsafe SKRectI FindOpaqueInside()
    {
        int width = Id.Width, height = Id.Height;
        if ((long)width * height < OpaqueLookPixels)
            return SKRectI.Empty;
        if (Image.AlphaType == SKAlphaType.Opaque)
            return new SKRectI(0, 0, width, height);

        // Each row's run of opaque pixels through the middle column, as first and past-last.
        int middle = width / 2;
        var lefts = new int[height];
        var rights = new int[height];
        for (int y = 0; y < height; y++)
        {
            uint* row = (uint*)withRim.GetAddress(Rim, Rim + y);
            int left = middle, right = middle;
            while (right < width && row[right] >> 24 == 255)
                right++;
            while (right > middle && left > 0 && row[left - 1] >> 24 == 255)
                left--;
            (lefts[y], rights[y]) = (left, right);
        }

        // Grown from the middle row a row at a time, on whichever side keeps it wider, each box is opaque throughout.
        int top = height / 2, bottom = top + 1, from = lefts[top], to = rights[top];
        var best = from < to ? new SKRectI(from, top, to, bottom) : SKRectI.Empty;
        while (from < to)
        {
            int up = top > 0 ? Math.Min(to, rights[top - 1]) - Math.Max(from, lefts[top - 1]) : -1;
            int down = bottom < height ? Math.Min(to, rights[bottom]) - Math.Max(from, lefts[bottom]) : -1;
            if (up <= 0 && down <= 0)
                break;
            int y = up >= down ? --top : bottom++;
            (from, to) = (Math.Max(from, lefts[y]), Math.Min(to, rights[y]));
            if ((long)(to - from) * (bottom - top) > (long)best.Width * best.Height)
                best = new SKRectI(from, top, to, bottom);
        }

        return best;
    }

    /// <summary>
    /// Multiplies every channel by the tint's, in 255ths rounded to the nearest: Skia's own sums for a fill that
    /// modulates, which it works out in floats, some twenty times slower, so that a tinted window-sized bake took
    /// 25 ms. The rim is empty and stays so.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    unsafe void Tint(SKColor tint)
    {
        Vector128<ushort> factors = Vector128.Create(
            tint.Blue, tint.Green, tint.Red, (ushort)255, tint.Blue, tint.Green, tint.Red, (ushort)255);
        Vector128<ushort> half = Vector128.Create((ushort)128);
        int bytes = withRim.RowBytes * withRim.Height, i = 0;
        byte* pixels = (byte*)withRim.GetPixels();
        for (; i + 16 <= bytes; i += 16)
        {
            (Vector128<ushort> low, Vector128<ushort> high) = Vector128.Widen(Vector128.Load(pixels + i));
            low = low * factors + half;
            high = high * factors + half;
            low = (low + (low >>> 8)) >>> 8;
            high = (high + (high >>> 8)) >>> 8;
            Vector128.Narrow(low, high).Store(pixels + i);
        }

        for (; i < bytes; i++)
            pixels[i] = (byte)((pixels[i] * factors[i % 4] + 127) / 255);
    }

    public void Dispose()
    {
        Image.Dispose();
        withRim.Dispose();
    }

    /// <param name="RectSize">The local size painted for; zero for a sprite that is simply scaled.</param>
    /// <param name="Tint">Always opaque: opacity is applied as the pixels are drawn.</param>
    public readonly record struct Key(int Width, int Height, Vector2 RectSize, SKColor Tint);
}
