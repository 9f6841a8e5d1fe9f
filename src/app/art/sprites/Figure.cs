using SkiaSharp;

/// <summary>
/// An immutable outline to draw pictures with; y runs down. <c>+</c> joins, <c>-</c> cuts and <c>&amp;</c> overlaps.
/// </summary>
public sealed class Figure
{
    // Outlines are flattened for this much magnification, so large bakes of small drawings stay smooth.
    const float Precision = 8;

    Figure(SKPath path) => Path = path;

    public SKPath Path { get; }

    public static Figure Svg(string data) => new(SKPath.ParseSvgPathData(data));

    /// <summary>The area that a round pen of the given width covers along an SVG path.</summary>
    public static Figure Line(string data, float width) => Svg(data).Outline(width);

    public static Figure Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Figure Ring(float x, float y, float radius, float width) => Circle(x, y, radius).Outline(width);

    public static Figure Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Figure Box(float left, float top, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(left, top, width, height), radius, radius));

    public static Figure Polygon(SKPoint[] corners) => Build(path => path.AddPoly(corners));

    /// <summary>A slice of a disc, centred on the upward direction.</summary>
    public static Figure Wedge(float x, float y, float radius, float degrees) => Build(path =>
    {
        path.MoveTo(x, y);
        path.ArcTo(new SKRect(x - radius, y - radius, x + radius, y + radius), -90 - degrees / 2, degrees, false);
        path.Close();
    });

    /// <summary>A star with softened points, one of them up; <paramref name="waist"/> is its inner radius.</summary>
    public static Figure Star(float x, float y, float radius, int points = 5, float waist = 0.5f)
    {
        float softness = radius * 0.13f;
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float reach = (radius - softness) * (i % 2 == 0 ? 1 : waist);
            var (sin, cos) = MathF.SinCos(MathF.PI * i / points);
            corners[i] = new SKPoint(x + sin * reach, y - cos * reach);
        }

        return Polygon(corners).Grown(softness);
    }

    /// <summary>A four-pointed glint.</summary>
    public static Figure Glint(float x, float y, float radius) =>
        Svg("M0-50Q6-6 50 0Q6 6 0 50Q-6 6-50 0Q-6-6 0-50Z").Scaled(radius / 50, 0, 0).Moved(x, y);

    public static Figure Text(string text, SKFont font) => new(font.GetTextPath(text, SKPoint.Empty));

    public static Figure operator +(Figure a, Figure b) => a.Combine(b, SKPathOp.Union);

    public static Figure operator -(Figure a, Figure b) => a.Combine(b, SKPathOp.Difference);

    public static Figure operator &(Figure a, Figure b) => a.Combine(b, SKPathOp.Intersect);

    public Figure Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turned clockwise, by default about the middle of the 100 by 100 drawing grid.</summary>
    public Figure Turned(float degrees, float x = 50, float y = 50) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Figure Scaled(float factor, float x = 50, float y = 50) =>
        Transformed(SKMatrix.CreateScale(factor, factor, x, y));

    public Figure Mirrored() => Transformed(SKMatrix.CreateScale(-1, 1, 50, 0));

    /// <summary>This figure joined with its mirror image across the middle of the drawing grid.</summary>
    public Figure Paired() => this + Mirrored();

    /// <summary>Copies of this figure at even turns about the middle of the drawing grid.</summary>
    public Figure Around(int count)
    {
        var all = this;
        for (int i = 1; i < count; i++)
            all += Turned(360f * i / count);
        return all;
    }

    /// <summary>Wider on every side, which also rounds the corners.</summary>
    public Figure Grown(float margin) => this + Outline(margin * 2);

    public Figure Outline(float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return new Figure(pen.GetFillPath(Path, Precision));
    }

    static Figure Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Figure(builder.Detach());
    }

    Figure Combine(Figure other, SKPathOp operation) =>
        new(Path.Op(other.Path, operation) ?? throw new InvalidOperationException($"{operation} of figures failed."));

    Figure Transformed(SKMatrix matrix)
    {
        var moved = new SKPath();
        Path.Transform(matrix, moved);
        return new Figure(moved);
    }
}
