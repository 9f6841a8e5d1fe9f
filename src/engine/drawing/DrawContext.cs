using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>What a <see cref="Graphic"/> draws with. Rectangles are in the graphic's own units, y up.</summary>
public sealed class DrawContext
{
    const int LargestBakePixels = 8192;

    // What flies about is never seen sharp, and painting it anew as it swells across the screen would cost frames.
    const int LargestLooseBakePixels = 256;

    static readonly SKPaint Paint = new();

    readonly SKBitmap target;
    readonly SKCanvas canvas;
    readonly bool isOpaque;
    Graphic graphic = null!;

    /// <param name="isOpaque">Whether every pixel of the target is opaque and stays so, as a window's do.</param>
    internal DrawContext(SKBitmap target, bool isOpaque = true)
    {
        this.target = target;
        this.isOpaque = isOpaque;
        canvas = new SKCanvas(target);
    }

    /// <summary>
    /// For shapes that are not sprites; call <see cref="UseLocalUnits"/> first and apply <see cref="Alpha"/>.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            // Sprites are drawn together, on all cores, and whatever Skia draws after them must lie above them.
            Blitter.Flush();
            return canvas;
        }
    }

    /// <summary>What is drawn on.</summary>
    internal SKBitmap Target => target;

    /// <summary>From the graphic's units to the picture's pixels.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>The graphic's rectangle.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The opacity inherited from the node and its ancestors. The methods here apply it themselves.</summary>
    public float Alpha { get; private set; }

    /// <summary>Set when a sprite was drawn filtered, so that it is drawn again, sharp, once it rests.</summary>
    internal bool DrewRough { get; private set; }

    /// <summary>Makes the canvas take the graphic's own units.</summary>
    public void UseLocalUnits() => Canvas.SetMatrix(Matrix.ToSkia());

    public void FillRect(Rect rect, Color color)
    {
        UseLocalUnits();
        Paint.Color = PaintColor(color, Alpha);
        Canvas.DrawRect(rect.ToSkia(), Paint);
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

        DrawBaked(sprite, rect, tint, key, Rests(key));
        if (key != graphic.LastBake)
            graphic.LastBakeSince = Time.Frame;
        graphic.LastBake = key;
        graphic.LastBakeFrame = Time.Frame;
    }

    /// <summary>
    /// Draws the main sprite in another place and tint, before <see cref="DrawSprite"/> draws it itself.
    /// </summary>
    public void DrawSpriteShadow(Sprite sprite, Rect rect, Color tint)
    {
        if (KeyFor(sprite, rect, Matrix, tint) is { } key)
            DrawBaked(sprite, rect, tint, key, Rests(key with { Tint = graphic.LastBake.Tint }));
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
        DrawFiltered(BakeCache.Near(sprite, key), key, rect, matrix, tint, isLoose: true);
    }

    /// <summary>Draws a picture painted elsewhere, such as a layer's, over a rectangle, filtered.</summary>
    internal void DrawPicture(Bake picture, Rect rect) => DrawFiltered(picture, picture.Id, rect, Matrix, Color.White);

    internal void Begin(Graphic next, in Matrix3x2 matrix, Rect rect, float alpha)
    {
        graphic = next;
        Matrix = matrix;
        Rect = rect;
        Alpha = alpha;
        DrewRough = false;
    }

    /// <summary>
    /// Draws whatever sprites are left to draw together. Graphics that only lay sprites or scatter particles leave
    /// theirs for the next, so that a board of tiles or a screenful of small bursts is shared among cores as one large
    /// drawing would be.
    /// </summary>
    internal static void End() => Blitter.Flush();

    /// <summary>
    /// The pixels of the target that an image covers opaquely when it is next drawn, if it rests as it did: its sprite
    /// laid pixel for pixel, at full opacity, from a bake it already has, as <see cref="DrawSprite"/> will lay it. Else
    /// empty. What lies beneath them need not be painted first.
    /// </summary>
    /// <param name="matrix">From the image's units to the target's pixels.</param>
    internal static SKRectI OpaqueCover(Image image, in Matrix3x2 matrix, Rect rect, float alpha)
    {
        // Resting for two frames or more, it is laid from the exact bake in every part of the picture that it lies in.
        if (image is not { Sprite: { } sprite, Fill: >= 1, Shadow: null } || alpha < 1 || image.Color.A < 1
            || matrix is not { M12: 0, M21: 0, M11: > 0, M22: < 0 }
            || KeyFor(sprite, rect, matrix, image.Color) is not { } key || key != image.LastBake
            || image.LastBakeSince > Time.Frame - 2)
            return SKRectI.Empty;

        foreach (Bake bake in sprite.Bakes)
        {
            if (bake.Id != key)
                continue;
            (int left, int top) = PlaceOf(rect, matrix, key);
            SKRectI inside = bake.OpaqueInside;
            inside.Offset(left, top);
            return inside;
        }

        return SKRectI.Empty;
    }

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
        graphic.LastBakeFrame < Time.Frame - 1 || (key == graphic.LastBake && graphic.LastBakeSince <= Time.Frame - 2);

    void DrawBaked(Sprite sprite, Rect rect, Color tint, Bake.Key key, bool rests)
    {
        Bake bake = rests ? BakeCache.Exact(sprite, key) : BakeCache.Near(sprite, key);

        // Pixels near enough that are the exact ones draw as sharp, as in the frame after art is first baked.
        DrewRough |= bake.Id != key;
        if (Matrix is not { M12: 0, M21: 0, M11: > 0, M22: < 0 } || bake.Id != key)
        {
            DrawFiltered(bake, key, rect, Matrix, tint);
            return;
        }

        (int left, int top) = PlaceOf(rect, Matrix, key);
        Paint.Color = Color.White.WithAlpha(tint.A * Alpha);
        if (canvas.IsClipRect)
        {
            var onto = new Blitter.Target(target, canvas.DeviceClipBounds, isOpaque);
            Blitter.Lay(bake, left, top, Paint.Color.Alpha, onto);
            return;
        }

        Canvas.ResetMatrix();
        Canvas.DrawImage(bake.Image, left, top, SKSamplingOptions.Default, Paint);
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
        Canvas.SetMatrix((pixelsToLocal * matrix).ToSkia());
        Canvas.DrawImage(bake.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
