namespace Lumivale.Engine;

/// <summary>
/// Flat triangles in a node's own units. Make a new mesh rather than changing the arrays of one in use.
/// </summary>
/// <param name="triangles">Three indices of vertices for each triangle.</param>
public sealed class Mesh(Vector2[] vertices, int[] triangles)
{
    public Vector2[] Vertices { get; } = vertices;

    public int[] Triangles { get; } = triangles;

    /// <summary>For each vertex its point of the texture, from (0, 0) at the bottom left to (1, 1); or empty.</summary>
    public Vector2[] Uvs { get; init; } = [];

    /// <summary>For each vertex its colour, blended across the triangles; or empty.</summary>
    public Color[] Colors { get; init; } = [];

    /// <summary>A box around everything that is drawn; by default the smallest.</summary>
    public Rect Bounds { get; init; } = BoxAround(vertices);

    static Rect BoxAround(Vector2[] points)
    {
        Rect box = points.Length > 0 ? new Rect(points[0], points[0]) : default;
        foreach (Vector2 point in points)
            box = box.Union(new Rect(point, point));
        return box;
    }
}
