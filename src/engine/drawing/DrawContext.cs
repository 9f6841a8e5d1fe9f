using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>What a <see cref="Graphic"/> draws with. Rectangles are in the graphic's own units, y up.</summary>
public sealed class DrawContext
{
    const int LargestBakePixels = 8192;
    const int MostTintFilters = 256;

    static readonly SKSamplingOptions Filtered = new(SKFilterMode.Linear);
    static readonly SKPaint Paint = new();
    static readonly SKPaint TintPaint = new();
    static readonly Dictionary<SKColor, SKColorFilter> TintFilters = [];

    Graphic graphic = null!;

    internal DrawContext(SKCanvas canvas) => Canvas = canvas;

    /// <summary>For shapes that are not sprites; call <see cref="UseLocalUnits"/> first and apply <see cref="Alpha"/>.</summary>
    public SKCanvas Canvas { get; }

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
        Paint.Color = color.WithAlpha(color.A * Alpha);
        Canvas.DrawRect(rect.ToSkia(), Paint);
    }

    /// <summary>Draws the graphic's one main sprite: pixel for pixel while its size and tint rest, else filtered.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        Matrix3x2 matrix = Matrix;
        if (KeyFor(sprite, rect, matrix, tint) is not { } key)
            return;

        bool rests = key == graphic.LastBake || graphic.LastBakeFrame < Time.Frame - 1;
        graphic.LastBake = key;
        graphic.LastBakeFrame = Time.Frame;
        DrewRough |= !rests;

        Bake bake = rests ? BakeCache.Exact(sprite, key) : BakeCache.Near(sprite, key);
        bool isUpright = matrix is { M12: 0, M21: 0, M11: > 0, M22: < 0 };
        if (isUpright && bake.Id == key)
        {
            Vector2 corner = Vector2.Transform(rect.Center, matrix) - new Vector2(key.Width, key.Height) / 2;
            Canvas.ResetMatrix();
            Paint.Color = Color.White.WithAlpha(tint.A * Alpha);
            Canvas.DrawImage(bake.Image, Snap(corner.X), Snap(corner.Y), SKSamplingOptions.Default, Paint);
        }
        else
        {
            DrawFiltered(bake, key, rect, matrix, tint);
        }
    }

    /// <summary>Draws one of many moving sprites, such as a particle, placed by a matrix of its own.</summary>
    public void DrawLooseSprite(Sprite sprite, Rect rect, in Matrix3x2 toLocal, Color tint)
    {
        Matrix3x2 matrix = toLocal * Matrix;
        if (KeyFor(sprite, rect, matrix, tint) is { } key)
            DrawFiltered(BakeCache.Near(sprite, key, keepsTint: true), key, rect, matrix, tint);
    }

    internal void Begin(Graphic next, in Matrix3x2 matrix, Rect rect, float alpha)
    {
        graphic = next;
        Matrix = matrix;
        Rect = rect;
        Alpha = alpha;
        DrewRough = false;
    }

    // Rounds a hair off the half, where centred art often falls and float noise would make it jitter.
    static float Snap(float pixel) => MathF.Floor(pixel + 0.51f);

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

    static SKColorFilter FilterFor(SKColor tint)
    {
        if (TintFilters.TryGetValue(tint, out SKColorFilter? filter))
            return filter;
        if (TintFilters.Count >= MostTintFilters)
        {
            foreach (SKColorFilter old in TintFilters.Values)
                old.Dispose();
            TintFilters.Clear();
        }

        return TintFilters[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    void DrawFiltered(Bake bake, Bake.Key wanted, Rect rect, in Matrix3x2 matrix, Color tint)
    {
        SKPaint paint = Paint;
        if (bake.Id.Tint != wanted.Tint)
        {
            paint = TintPaint;
            paint.ColorFilter = FilterFor(wanted.Tint);
        }

        Matrix3x2 pixelsToLocal = Matrix3x2.CreateScale(rect.Width / bake.Id.Width, -rect.Height / bake.Id.Height);
        pixelsToLocal.Translation = new Vector2(rect.Min.X, rect.Max.Y);
        Canvas.SetMatrix((pixelsToLocal * matrix).ToSkia());
        paint.Color = Color.White.WithAlpha(tint.A * Alpha);
        paint.IsAntialias = matrix.M12 != 0;
        Canvas.DrawImage(bake.Image, 0, 0, Filtered, paint);
        paint.IsAntialias = false;
    }
}
