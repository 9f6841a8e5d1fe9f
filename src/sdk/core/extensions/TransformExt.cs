namespace Quorvel;

/// <summary>Changes some coordinates of a node's placement and keeps the others.</summary>
public static class TransformExt
{
    public static void SetLocalPositionX(this Node node, float value) =>
        node.LocalPosition = node.LocalPosition with { X = value };

    public static void SetLocalPositionY(this Node node, float value) =>
        node.LocalPosition = node.LocalPosition with { Y = value };

    public static void SetLocalPositionZ(this Node node, float value) =>
        node.LocalPosition = node.LocalPosition with { Z = value };

    public static void AddLocalPositionX(this Node node, float value) => node.LocalPosition += Vector3.UnitX * value;

    public static void AddLocalPositionY(this Node node, float value) => node.LocalPosition += Vector3.UnitY * value;

    public static void AddLocalPositionZ(this Node node, float value) => node.LocalPosition += Vector3.UnitZ * value;

    public static void SetLocalPositionXY(this Node node, float x, float y) =>
        node.LocalPosition = node.LocalPosition with { X = x, Y = y };

    public static void SetLocalScaleXY(this Node node, float x, float y) => node.LocalScale = new Vector2(x, y);

    public static T? GetChildComponentNamed<T>(this Node parent, string path)
        where T : class => parent.Find(path)?.Get<T>();
}
