namespace CorlaModule.Utility;

/// <summary>Operations on a node's place in the scene's tree.</summary>
public static class TransformExtension
{
    /// <summary>Puts the node and everything beneath it on one of the <see cref="SortingLayers"/>.</summary>
    public static void ChangeLayersRecursively(this Node node, string name)
    {
        node.SortingLayer = name;
        foreach (Node child in node.Children)
            child.ChangeLayersRecursively(name);
    }

    /// <param name="layer">The layer's place among the <see cref="SortingLayers"/>, counted from the bottom.</param>
    public static void ChangeLayersRecursively(this Node node, int layer) =>
        node.ChangeLayersRecursively(SortingLayers.NameAt(layer));

    /// <summary>The names from the root down, joined with "/".</summary>
    public static string GetFullName(this Node node) => node.Path[1..];

    public static void SetDefault(this Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.Rotation = 0;
        node.LocalScale = Vector2.One;
    }
}
