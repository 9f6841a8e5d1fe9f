/*
 * Turns a few control points into a flat curve that starts at the first and ends at the last.
 * GetBezierPath calls PointOnBezier once per sample, which weights the control points with
 * binomial coefficients from a table built once.
 */
namespace VQUtil;

/// <summary>Bezier curves for the flights of icons and hands.</summary>
public static class PathMaker
{
    const int MaxControlPoints = 10;

    static readonly int[,] nCk = Coefficient();

    /// <summary>Samples the curve evenly in t. Null unless there are 2 to 10 control points.</summary>
    public static Vector3[]? GetBezierPath(IReadOnlyList<Vector3> controlPoints, int pointCount)
    {
        if (controlPoints.Count is < 2 or > MaxControlPoints)
            return null;

        var path = new Vector3[pointCount];
        // Both ends are included: 5 points give a step of 0.25 and t = 0, 0.25, 0.5, 0.75, 1. The
        // curve is only in X and Y; each sample takes its Z from the first control point.
        float step = 1f / (pointCount - 1);
        for (int i = 0; i < pointCount; i++)
            path[i] = new Vector3(PointOnBezier(controlPoints, i * step), controlPoints[0].Z);
        return path;
    }

    public static Vector2 PointOnBezier(IReadOnlyList<Vector3> controlPoints, float t)
    {
        // The table limits the degree to 10. For three points at t = 0.5 the weights are 0.25, 0.5
        // and 0.25.
        int degree = controlPoints.Count - 1;
        var point = Vector2.Zero;
        for (int k = 0; k <= degree; k++)
            point += nCk[degree, k] * MathF.Pow(1 - t, degree - k) * MathF.Pow(t, k) * controlPoints[k].XY();
        return point;
    }

    /// <summary>Pascal's triangle, rows 0 to 10.</summary>
    public static int[,] Coefficient()
    {
        var table = new int[MaxControlPoints + 1, MaxControlPoints + 1];
        for (int n = 0; n <= MaxControlPoints; n++)
        {
            table[n, 0] = 1;
            // Row 0 skips this loop, so n - 1 stays in range. At k = n the right-hand term is a
            // cell still 0, which makes the last entry 1.
            for (int k = 1; k <= n; k++)
                table[n, k] = table[n - 1, k - 1] + table[n - 1, k];
        }
        return table;
    }
}
