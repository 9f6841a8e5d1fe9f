namespace CorlaModule.Core;

/// <summary>A textured rectangle, with a colour for each corner if wanted.</summary>
public class PlaneMeshObject : ProceduralMesh
{
    const int CornerCount = 4;

    public Rect region { get; set; } = new(-Vector2.One, Vector2.One);

    public Rect uv { get; set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>Scales the region; z is not used.</summary>
    public Vector3 scale { get; set; } = Vector3.One;

    /// <summary>Bottom left, top left, bottom right, top right. Any other number of colours is ignored.</summary>
    public Color[]? colors { get; set; }

    /// <summary>Reads the first corner and writes all four. Without <see cref="colors"/> it stays white.</summary>
    public Color color
    {
        get => colors is [Color first, ..] ? first : Color.White;
        set
        {
            if (colors is not [Color first, ..] || AreSame(first, value))
                return;
            Array.Fill(colors, value);
            Rebuild();
        }
    }

    protected override Mesh Build() =>
        new(CornersOf(new Rect(region.Min * scale.XY(), region.Max * scale.XY())), [0, 1, 3, 0, 3, 2])
        {
            Uvs = CornersOf(uv),
            Colors = colors is { Length: CornerCount } ? [.. colors] : [],
        };

    static Vector2[] CornersOf(Rect rect) =>
        [rect.Min, rect.Min.WithY(rect.Max.Y), rect.Max.WithY(rect.Min.Y), rect.Max];
}
