using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>What a <see cref="Graphic"/> draws with. Rectangles are in the graphic's own units, y up.</summary>
/// <remarks>
/// Sprites are queued and drawn together, on all cores; whatever else draws on the target, Skia or a copy, first has
/// the queue drawn (<see cref="DrawQueued"/>), so that it lies above what was queued before it.
/// </remarks>
public sealed class DrawContext : IDisposable
{
    const int LargestBakePixels = 8192;

    // What flies about is never seen sharp, and painting it anew as it swells across the screen would cost frames.
    const int LargestLooseBakePixels = 256;

    // Set as each frame draws, on the main thread alone: art painted on other threads makes its own paints.
    static readonly SKPaint Paint = new();

    readonly SKBitmap target;
    readonly SKCanvas canvas;
    readonly bool isOpaque;
    DrawMemory memory = new();
    SKRectI box;
    int depth;

    /// <param name="isOpaque">Whether every pixel of the target is opaque and stays so, as a window's do.</param>
    internal DrawContext(SKBitmap target, bool isOpaque = true)
    {
        this.target = target;
        this.isOpaque = isOpaque;
        canvas = new SKCanvas(target);
    }

    /// <summary>What is drawn on.</summary>
    internal SKBitmap Target => target;

    /// <summary>
    /// Whether the drawing only makes art ready to show: sprites are then baked, or set painting, and not drawn.
    /// </summary>
    internal bool Prepares { get; init; }

    /// <summary>How many sprites a preparing drawing has found still being painted, since this was last reset.</summary>
    internal int Unready { get; set; }

    /// <summary>From the graphic's units to the picture's pixels.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>The graphic's rectangle.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The opacity inherited from the node and its ancestors. The methods here apply it themselves.</summary>
    public float Alpha { get; private set; }

    /// <summary>
    /// Hands the drawing to Skia, for shapes that are not sprites: what is queued is drawn first, and the canvas takes
    /// the graphic's own units. Apply <see cref="Alpha"/>.
    /// </summary>
    /// <param name="smoothsEdges">
    /// Whether Skia is to smooth edges, of shapes or clips: the graphic is then painted whole wherever any part of it
    /// is, as a clip that cuts through such edges changes their pixels. It is kept to the pixels that it may touch,
    /// which are painted whole, so that a shape or clip reaching past them, as a bar's capsule slid to the left does,
    /// is cut there however much of the picture is painted.
    /// </param>
    public SKCanvas UseSkia(bool smoothsEdges = false)
    {
        DrawQueued();
        if (smoothsEdges)
        {
            canvas.ResetMatrix();
            canvas.ClipRect(box);
        }

        memory.IsSmooth |= smoothsEdges;
        canvas.SetMatrix(Matrix.ToSkia());
        return canvas;
    }

    public void FillRect(Rect rect, Color color)
    {
        Paint.Color = PaintColor(color, Alpha);
        UseSkia().DrawRect(rect.ToSkia(), Paint);
    }

    /// <summary>The colour that a fill of a colour at an opacity is painted with.</summary>
    internal static SKColor PaintColor(Color color, float alpha) => color.WithAlpha(color.A * alpha);

    /// <summary>
    /// Draws the graphic's one main sprite: pixel for pixel while its size and tint rest, else filtered.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (KeyFor(sprite, rect, Matrix, tint) is not { } key)
            return;

        if (DrawBaked(sprite, rect, tint, key, Rests(key)) is { } laid)
            memory.NoteLaid(laid);
        if (key != memory.Bake)
            memory.BakeSince = Time.Frame;
        memory.Bake = key;
    }

    /// <summary>
    /// Draws the main sprite in another place and tint, before <see cref="DrawSprite"/> draws it itself.
    /// </summary>
    public void DrawSpriteShadow(Sprite sprite, Rect rect, Color tint)
    {
        if (KeyFor(sprite, rect, Matrix, tint) is { } key)
            DrawBaked(sprite, rect, tint, key, Rests(key with { Tint = memory.Bake.Tint }));
    }

    /// <summary>Draws one of many moving sprites, such as a particle, placed by a matrix of its own.</summary>
    public void DrawLooseSprite(Sprite sprite, Rect rect, in Matrix3x2 toLocal, Color tint)
    {
        Matrix3x2 matrix = toLocal * Matrix;
        if (KeyFor(sprite, rect, matrix, tint) is not { } key)
            return;

        float shrink = Math.Min(1f * LargestLooseBakePixels / Math.Max(key.Width, key.Height), 1);
        key = key with
        {
            Width = (int)MathF.Ceiling(key.Width * shrink),
            Height = (int)MathF.Ceiling(key.Height * shrink),
        };
        Bake bake = BakeCache.Near(sprite, key);
        if (!Prepares)
            DrawFiltered(bake, key, rect, matrix, tint, isLoose: true);
    }

    /// <summary>Draws a picture painted elsewhere, such as a layer's, over a rectangle, filtered.</summary>
    internal void DrawPicture(Bake picture, Rect rect) => DrawFiltered(picture, picture.Id, rect, Matrix, Color.White);

    /// <summary>Keeps what follows, until <see cref="EndArea"/>, to an area of the target.</summary>
    internal void BeginArea(SKRectI area)
    {
        canvas.Save();
        canvas.ClipRect(area);
    }

    /// <summary>Draws whatever is queued, and lifts the area's clip.</summary>
    internal void EndArea()
    {
        DrawQueued();
        canvas.Restore();
    }

    /// <summary>Clears an area of the target to a colour, after what is queued.</summary>
    internal void Clear(SKRectI area, SKColor color)
    {
        DrawQueued();
        Fill.Clear(canvas, target, area, color);
    }

    /// <summary>Sets up the drawing of a graphic, which <see cref="EndGraphic"/> ends.</summary>
    /// <param name="memory">What the renderer remembers of how it last drew the graphic, which the drawing updates.</param>
    /// <param name="box">The pixels that the graphic may touch, within what its ancestors keep it to.</param>
    /// <param name="isClipped">Whether its ancestors clip it, which keeps it to the box.</param>
    internal void Begin(DrawMemory memory, in Matrix3x2 matrix, Rect rect, float alpha, SKRectI box, bool isClipped)
    {
        this.memory = memory;
        this.box = box;
        memory.IsSmooth = false;
        memory.Laid = default;
        Matrix = matrix;
        Rect = rect;
        Alpha = alpha;
        depth = canvas.Save();
        if (isClipped)
            canvas.ClipRect(box);
    }

    /// <summary>
    /// Undoes whatever the graphic did to the canvas. Graphics that only lay sprites or scatter particles leave them
    /// queued for the next, so that a board of tiles or a screenful of small bursts is shared among cores as one large
    /// drawing would be.
    /// </summary>
    internal void EndGraphic() => canvas.RestoreToCount(depth);

    /// <summary>
    /// Draws what is queued: the step between drawing that is queued and any other drawing on the target.
    /// </summary>
    internal static void DrawQueued() => Blitter.Flush();

    public void Dispose() => canvas.Dispose();

    // Rounds a hair off the half, where centred art often falls and float noise would make it jitter.
    static float Snap(float pixel) => MathF.Floor(pixel + 0.51f);

    /// <summary>Where the top left pixel of a bake is laid, centred on the rectangle.</summary>
    static (int Left, int Top) PlaceOf(Rect rect, in Matrix3x2 matrix, Bake.Key key)
    {
        Vector2 corner = Vector2.Transform(rect.Center, matrix) - new Vector2(key.Width, key.Height) / 2;
        return ((int)Snap(corner.X), (int)Snap(corner.Y));
    }

    static Bake.Key? KeyFor(Sprite sprite, Rect rect, in Matrix3x2 matrix, Color tint)
    {
        float width = Snap(rect.Width * new Vector2(matrix.M11, matrix.M12).Length());
        float height = Snap(rect.Height * new Vector2(matrix.M21, matrix.M22).Length());
        if (!(width >= 1 && height >= 1))
            return null;
        return new Bake.Key(
            (int)Math.Min(width, LargestBakePixels), (int)Math.Min(height, LargestBakePixels),
            sprite.FollowsRect ? rect.Size : Vector2.Zero, tint.WithAlpha(1));
    }

    /// <summary>
    /// Whether the sprite stands still at this size and tint, and is worth baking so: where the graphic was not drawn
    /// in the frame before, or has been asked for so for two frames. One frame is not enough, as a size that swings
    /// to and fro holds for two frames where it turns, and a graphic is drawn once for every part of the picture that
    /// it lies in.
    /// </summary>
    bool Rests(Bake.Key key) =>
        memory.SeenBefore < Time.Frame - 1 || (key == memory.Bake && memory.BakeSince <= Time.Frame - 2);

    /// <returns>What was laid pixel for pixel at full opacity, if the bake was.</returns>
    DrawMemory.Laying? DrawBaked(Sprite sprite, Rect rect, Color tint, Bake.Key key, bool rests)
    {
        if (Prepares)
        {
            Unready += BakeCache.Prepare(sprite, key) ? 0 : 1;
            return null;
        }

        Bake bake = rests ? BakeCache.Exact(sprite, key) : BakeCache.Near(sprite, key);

        // Pixels near enough that are the exact ones draw as sharp, as in the frame after art is first baked.
        memory.IsRough |= bake.Id != key;
        if (Matrix is not { M12: 0, M21: 0, M11: > 0, M22: < 0 } || bake.Id != key)
        {
            DrawFiltered(bake, key, rect, Matrix, tint);
            return null;
        }

        (int left, int top) = PlaceOf(rect, Matrix, key);
        Paint.Color = Color.White.WithAlpha(tint.A * Alpha);
        if (canvas.IsClipRect)
        {
            var onto = new Blitter.Target(target, canvas.DeviceClipBounds, isOpaque);
            Blitter.Lay(bake, left, top, Paint.Color.Alpha, onto);
            return Paint.Color.Alpha == 255 ? new DrawMemory.Laying(sprite, key, left, top, onto.Clip) : null;
        }

        UseSkia().ResetMatrix();
        canvas.DrawImage(bake.Image, left, top, SKSamplingOptions.Default, Paint);
        return null;
    }

    void DrawFiltered(Bake bake, Bake.Key wanted, Rect rect, in Matrix3x2 matrix, Color tint, bool isLoose = false)
    {
        Matrix3x2 pixelsToLocal = Matrix3x2.CreateScale(rect.Width / bake.Id.Width, -rect.Height / bake.Id.Height);
        pixelsToLocal.Translation = new Vector2(rect.Min.X, rect.Max.Y);
        Color remaining = (bake.Id.Tint == wanted.Tint ? Color.White : tint).WithAlpha(tint.A * Alpha);
        if (canvas.IsClipRect)
        {
            var onto = new Blitter.Target(target, canvas.DeviceClipBounds, isOpaque);
            Blitter.Queue(bake, pixelsToLocal * matrix, remaining, onto, findsRuns: isLoose);
            return;
        }

        // Only Skia knows the shape of any other clip, such as the wedge of a radial fill.
        using var filter = SKColorFilter.CreateBlendMode(remaining, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter, IsAntialias = true };
        UseSkia().SetMatrix((pixelsToLocal * matrix).ToSkia());
        canvas.DrawImage(bake.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
