using SkiaSharp;

/// <summary>
/// The few strokes that all of the game's pictures are painted with. Each makes its own paint and shader, so that any
/// thread may paint with them.
/// </summary>
public static class Painting
{
    /// <summary>Square pictures are drawn on a grid of this many units a side, whatever their size.</summary>
    public const float Grid = 100;

    /// <summary>A square sprite of the given natural size, drawn on the <see cref="Grid"/>.</summary>
    /// <remarks>
    /// The picture <see cref="Sprite.PaintsAnywhere"/>: it is painted on other threads while a popup about to open is
    /// made ready, several at once. So the painter reads only what never changes, and makes every paint, path, shader
    /// and font that it uses: no static <see cref="SKPaint"/> set as it paints, as a widget's drawing code may keep, and
    /// no cache filled as it is used, but for those of the sprites of <see cref="Shapes"/> and <see cref="Sprites"/>,
    /// which any thread may ask for. A painter that cannot keep to that makes a <see cref="Sprite"/> of its own.
    /// </remarks>
    public static Sprite Picture(string name, float size, Action<SKCanvas> paint) => new(name, size, size, canvas =>
    {
        canvas.Scale(size / Grid);
        paint(canvas);
    })
    { PaintsAnywhere = true };

    public static void Fill(this SKCanvas canvas, Figure figure, Ink ink)
    {
        var bounds = figure.Path.TightBounds;
        using var shader = ink.Top == ink.Bottom ? SKShader.CreateColor(ink.Top) : SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [ink.Top, ink.Bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(figure.Path, paint);
    }

    /// <summary>Fills a large figure in flat stripes too fine to see, which is far quicker than a true blend.</summary>
    public static void FillLarge(this SKCanvas canvas, Figure figure, Ink ink)
    {
        const int Stripes = 128;
        var bounds = figure.Path.TightBounds;
        using var paint = new SKPaint();
        canvas.Save();
        canvas.ClipPath(figure.Path, antialias: true);
        bounds.Inflate(2, 2);
        for (int i = 0; i < Stripes; i++)
        {
            paint.Color = Color.Lerp(ink.Top, ink.Bottom, (float)i / Stripes);
            canvas.DrawRect(new SKRect(bounds.Left, EdgeOf(i), bounds.Right, EdgeOf(i + 1)), paint);
        }

        canvas.Restore();

        float EdgeOf(int stripe) => float.Lerp(bounds.Top, bounds.Bottom, (float)stripe / Stripes);
    }

    /// <summary>Fills a figure on top of a darker copy of itself, which shows beneath as its thickness.</summary>
    public static void FillRaised(this SKCanvas canvas, Figure figure, Ink face, Ink lip, float depth = 3)
    {
        canvas.Fill(figure.Moved(0, depth), lip);
        canvas.Fill(figure, face);
    }

    /// <summary>Fills a figure with light that is strongest at a point and gone at the given radius.</summary>
    public static void FillGlowing(this SKCanvas canvas, Figure figure, Vector2 center, float radius, Color color)
    {
        SKColor[] falloff = [color, Dimmed(0.72f), Dimmed(0.33f), Dimmed(0.08f), Dimmed(0)];
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(center.X, center.Y), radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
        canvas.DrawPath(figure.Path, paint);

        Color Dimmed(float share) => color.WithAlpha(color.A * share);
    }

    public static void Glow(this SKCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.FillGlowing(Figure.Circle(x, y, radius), new Vector2(x, y), radius, color);

    public static void FillBlurred(this SKCanvas canvas, Figure figure, Color color, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = filter };
        canvas.DrawPath(figure.Path, paint);
    }

    /// <summary>Paints a whole grid drawing inside another: centred on a point, at a size, turned clockwise.</summary>
    public static void Place(
        this SKCanvas canvas, Action<SKCanvas> paint, float x, float y, float size, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(size / Grid);
        canvas.Translate(-Grid / 2, -Grid / 2);
        paint(canvas);
        canvas.Restore();
    }
}
