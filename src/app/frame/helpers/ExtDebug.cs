namespace VQUtil;

/// <summary>Outlines for watching collisions while debugging.</summary>
public static class ExtDebug
{
    const int CornerCount = 8;
    const float LineWidth = 0.02f;

    /// <summary>Off in the game as shipped; switch it on from a debugger or a scenario.</summary>
    public static bool IsOn { get; set; }

    /// <summary>Shows the twelve edges of a box for one frame.</summary>
    public static void DrawBox(Vector3 origin, Vector3 halfExtents, Quaternion orientation, Color color)
    {
        if (!IsOn)
            return;

        // A corner's three bits are its signs along the axes; an edge joins corners that differ in one of them.
        var box = Scene.Add(new Node("DebugBox").Sorted(SortingLayers.Editor));
        for (int corner = 0; corner < CornerCount; corner++)
        {
            for (int axis = 1; axis < CornerCount; axis <<= 1)
            {
                if ((corner & axis) == 0)
                    box.Add(Line(Corner(corner), Corner(corner | axis), color));
            }
        }
        CorlaPlatform.TaskManager.DoNextFrame(box.Destroy);

        Vector2 Corner(int bits)
        {
            var signs = new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) * 2 - Vector3.One;
            return (origin + Vector3.Transform(halfExtents * signs, orientation)).XY();
        }
    }

    static Image Line(Vector2 from, Vector2 to, Color color) => new Image(color)
        .Pivoted(new Vector2(0, 0.5f))
        .At(from.X, from.Y)
        .Sized(Vector2.Distance(from, to), LineWidth)
        .Rotated(float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)));
}
