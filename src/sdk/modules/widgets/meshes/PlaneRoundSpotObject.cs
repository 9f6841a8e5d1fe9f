namespace CorlaModule.Core;

/// <summary>A disc or a ring that blends from an inner colour to an outer one.</summary>
public class PlaneRoundSpotObject : ProceduralMesh
{
    /// <summary>The number of segments around the circle.</summary>
    public int divideCount { get; set; } = 36;

    /// <summary>Above 0 it makes a ring.</summary>
    public float innerRadius { get; set; }

    public float outerRadius { get; set; } = 1;

    public Color innerColor { get; set; } = Color.White;

    public Color outerColor { get; set; } = Color.Black;

    /// <summary>Reads the inner colour; another one makes the spot plain.</summary>
    public Color color
    {
        get => innerColor;
        set => Recolor(value, value);
    }

    /// <summary>Reads the inner colour; another one makes the spot fade out towards its rim.</summary>
    public Color colorOuterBlur
    {
        get => innerColor;
        set => Recolor(value, value.WithAlpha(0));
    }

    protected override Mesh Build()
    {
        var vertices = new List<Vector2>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        bool isRing = innerRadius > 0;
        for (int i = 0; i < divideCount; i++)
        {
            (float sin, float cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / divideCount);
            if (isRing)
                AddVertex(new Vector2(sin, cos) * innerRadius, innerColor);
            AddVertex(new Vector2(sin, cos) * outerRadius, outerColor);

            int next = (i + 1) % divideCount;
            if (isRing)
                triangles.AddRange(2 * i, 2 * i + 1, 2 * next + 1, 2 * i, 2 * next + 1, 2 * next);
            else
                triangles.AddRange(divideCount, i, next);
        }

        if (!isRing)
            AddVertex(Vector2.Zero, innerColor);
        return new Mesh([.. vertices], [.. triangles])
        {
            Uvs = new Vector2[vertices.Count],
            Colors = [.. colors],
            Bounds = Rect.FromCenter(Vector2.Zero, new Vector2(2 * Math.Max(outerRadius, innerRadius))),
        };

        void AddVertex(Vector2 point, Color pointColor)
        {
            vertices.Add(point);
            colors.Add(pointColor);
        }
    }

    void Recolor(Color inner, Color outer)
    {
        if (AreSame(inner, innerColor))
            return;
        innerColor = inner;
        outerColor = outer;
        Rebuild();
    }
}
