namespace Lumivale.Engine;

/// <summary>Chainable setters, so that a tree can be declared as one expression.</summary>
public static class NodeBuilding
{
    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T At<T>(this T node, float x, float y, float z = 0) where T : Node
    {
        node.LocalPosition = new Vector3(x, y, z);
        return node;
    }

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static T Sized<T>(this T node, float side) where T : Node => node.Sized(side, side);

    /// <summary>Measures the position from a point of the parent's rectangle. The pivot stays as it is.</summary>
    public static T Anchored<T>(this T node, Vector2 anchor) where T : Node => node.Anchored(anchor, anchor);

    public static T Anchored<T>(this T node, Vector2 min, Vector2 max) where T : Node
    {
        node.AnchorMin = min;
        node.AnchorMax = max;
        return node;
    }

    public static T Pivoted<T>(this T node, Vector2 pivot) where T : Node
    {
        node.Pivot = pivot;
        return node;
    }

    /// <summary>Sets the node against a side or corner of its parent, from the inside.</summary>
    public static T Docked<T>(this T node, Vector2 anchor) where T : Node => node.Anchored(anchor).Pivoted(anchor);

    /// <summary>Fills the parent's rectangle, less a margin on every side.</summary>
    public static T Stretched<T>(this T node, float margin = 0) where T : Node =>
        node.Anchored(Anchor.BottomLeft, Anchor.TopRight).Sized(-2 * margin);

    public static T FillingScreen<T>(this T node) where T : Node
    {
        node.FillsScreen = true;
        return node;
    }

    public static T Scaled<T>(this T node, float scale) where T : Node
    {
        node.Scale = scale;
        return node;
    }

    public static T Rotated<T>(this T node, float degrees) where T : Node
    {
        node.Rotation = degrees;
        return node;
    }

    public static T Faded<T>(this T node, float alpha) where T : Node
    {
        node.Alpha = alpha;
        return node;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T Sorted<T>(this T node, string layer, int order = 0) where T : Node
    {
        node.SortingLayer = layer;
        node.SortingOrder = order;
        return node;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    public static T With<T>(this T node, Component component) where T : Node
    {
        node.Add(component);
        return node;
    }

    public static T With<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        node.Add(children);
        return node;
    }

    /// <summary>Runs an action in every frame in which the node is active.</summary>
    public static T EveryFrame<T>(this T node, Action update) where T : Node => node.With(new Ticker(update));

    /// <summary>Keeps the node in a field without breaking the expression that declares it.</summary>
    public static T Assign<T>(this T node, out T field) where T : Node => field = node;

    sealed class Ticker(Action update) : Component
    {
        protected override void Update() => update();
    }
}
