namespace Lumivale.Engine;

/// <summary>A path flattened to short straight steps and measured, so that it can be walked at an even speed.</summary>
sealed class TweenPath
{
    const int StepsPerCurve = 16;

    readonly List<Vector3> points = [];
    readonly List<float> distances = [];

    public TweenPath(Vector3 start, Vector3[] waypoints, PathType type)
    {
        Vector3[] knots = waypoints.Length > 0 && waypoints[0] == start ? waypoints : [start, .. waypoints];
        points.Add(start);
        distances.Add(0);
        for (int i = 1; i < knots.Length; i++)
        {
            Vector3 before = knots[Math.Max(i - 2, 0)];
            Vector3 after = knots[Math.Min(i + 1, knots.Length - 1)];
            for (int step = 1; type == PathType.CatmullRom && step < StepsPerCurve; step++)
                Add(CatmullRom(before, knots[i - 1], knots[i], after, (float)step / StepsPerCurve));
            Add(knots[i]);
        }
    }

    public Vector3 PointAt(float progress)
    {
        float distance = Math.Clamp(progress, 0, 1) * distances[^1];
        int index = distances.BinarySearch(distance);
        if (index >= 0)
            return points[index];

        int next = ~index;
        float share = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector3.Lerp(points[next - 1], points[next], share);
    }

    void Add(Vector3 point)
    {
        distances.Add(distances[^1] + Vector3.Distance(points[^1], point));
        points.Add(point);
    }

    /// <summary>
    /// Copies and walks a small path as a tween along one does, so that the list and array code over vectors that it
    /// runs is compiled before the first such tween, which was a bomb's.
    /// </summary>
    internal static void Rehearse()
    {
        IReadOnlyList<Vector3> waypoints = new[] { Vector3.UnitX, Vector3.UnitY };
        Vector3[] copy = [.. waypoints];
        new TweenPath(Vector3.Zero, copy, PathType.CatmullRom).PointAt(0.5f);
    }

    static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
