/*
 * Paints a dark bitmap at a quarter of the screen's size each way, clears a rectangle for each
 * target, and shows it stretched over the screen. SetupMask measures the targets once, paints and
 * fades in; HideMask fades out and then deactivates the canvas. Both share one canvas, one bitmap
 * and one tween id, so a new call first completes the fade still running.
 */
using SkiaSharp;

/// <summary>Dims the whole screen but for see-through holes around some nodes.</summary>
public static class CanvasMaskGenerator
{
    /// <summary>Screen pixels to a pixel of the mask, each way.</summary>
    const int IMAGE_SCALE = 4;

    /// <summary>
    /// An alpha of 204 out of 255 makes the black 80 percent opaque.
    /// </summary>
    static readonly SKColor Dim = new(0, 0, 0, 204);

    static Canvas? maskCanvas;
    static SKBitmap? texture;

    public static Canvas MaskCanvas => maskCanvas is { IsDestroyed: false } ? maskCanvas : maskCanvas = Scene.Add(
        new Canvas("MaskCanvas", SortingLayers.Editor, 1)
        {
            new Image { PointerRole = PointerRole.Control }.Named("MaskImage").FillingScreen(),
        }.Hidden());

    public static Image MaskImage => MaskCanvas.GetInChildren<Image>(includeInactive: true)!;

    /// <summary>The id of the mask's fades.</summary>
    public static int ID => MaskCanvas.Id;

    public static Tween SetupMask(Node target, float fadeSec) => SetupMask(new[] { target }, fadeSec);

    public static Tween SetupMask(IEnumerable<Node> targets, float fadeSec)
    {
        // Comes before the canvas is activated, because a fade left over from HideMask deactivates
        // it on completion.
        Tween.CompleteById(ID);
        int width = Math.Max(1, Screen.Width / IMAGE_SCALE);
        int height = Math.Max(1, Screen.Height / IMAGE_SCALE);
        var corners = new List<Corner>();
        foreach (var target in targets)
            corners.Add(CornerOf(target));

        // The old sprite draws from the old bitmap, so its bakes are released before the bitmap is
        // disposed.
        MaskImage.Sprite?.ReleaseBakes();
        texture?.Dispose();
        var mask = texture = new SKBitmap(width, height) { Pixels = Paint(corners, width, height) };
        MaskImage.Sprite = new Sprite("mask", width, height, canvas =>
        {
            using var image = SKImage.FromBitmap(mask);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        });
        MaskImage.Alpha = 0;
        MaskCanvas.Active = true;
        return MaskImage.FadeTo(1, fadeSec).WithId(ID);
    }

    public static Tween HideMask(float fadeSec)
    {
        Tween.CompleteById(ID);
        return MaskImage.FadeTo(0, fadeSec).WithId(ID).OnComplete(() => MaskCanvas.Active = false);
    }

    internal static Corner CornerOf(Node target)
    {
        // The casts cut off fractions: a left edge at screen pixel 402 becomes 100.5, then 100,
        // and a width of 200 screen pixels puts the right edge at 150.5, then 150.
        var min = MainCamera.Cam.WorldToScreen(target.Bounds.Min) / IMAGE_SCALE;
        var max = min + target.Rect.Size * Screen.Scale / IMAGE_SCALE;
        return new Corner((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    /// <summary>The pixels of the mask, top row first. The rows are shared out among the processors.</summary>
    internal static SKColor[] Paint(List<Corner> corners, int width, int height)
    {
        var pixels = new SKColor[width * height];
        Parallel.For(0, height, row =>
        {
            var line = pixels.AsSpan((height - 1 - row) * width, width);
            line.Fill(Dim);
            foreach (var corner in corners)
            {
                // The range's end is exclusive, hence X1 + 1. Clamping handles holes that cross
                // the edge: at width 100, -5 to 120 becomes 0..100.
                if (row >= corner.Y0 && row <= corner.Y1)
                    line[Math.Clamp(corner.X0, 0, width)..Math.Clamp(corner.X1 + 1, 0, width)].Clear();
            }
        });
        return pixels;
    }

    /// <summary>A hole in mask pixels from the bottom left, inclusive on all sides.</summary>
    internal readonly record struct Corner(int X0, int Y0, int X1, int Y1);
}
