namespace CorlaModule.Utility;

/// <summary>Measures a node's rectangle in the world.</summary>
public static class RectTransformExtension
{
    /// <summary>
    /// From the bottom left corner to the top right one. For a turned node see <see cref="Node.Bounds"/>.
    /// </summary>
    public static Rect GetBounds(this Node rect) => new(rect.ToWorld(rect.Rect.Min), rect.ToWorld(rect.Rect.Max));
}
