namespace Lumivale.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>Whether the boxes share any area; touching edges do not count.</summary>
    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Offset(Vector2 by) => new(Min + by, Max + by);

    public Rect Expand(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The smallest box around this one once it is transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        Vector2 size = Size;
        return FromCenter(Vector2.Transform(Center, matrix), new Vector2(
            Math.Abs(matrix.M11 * size.X) + Math.Abs(matrix.M21 * size.Y),
            Math.Abs(matrix.M12 * size.X) + Math.Abs(matrix.M22 * size.Y)));
    }
}
