/*
 * Builds tweens that move a node, in world coordinates through Position or in its parent's through
 * LocalPosition. Moves of the whole position go through InWorld or InParent, which work out the
 * end from the start; one-axis moves use Tween.To; paths go through Along. All of them name the
 * node as the tween's target, which is how KillTweens and CompleteTweens in NodeTweens find them.
 * Whole-position tweens write all three axes, so two running on one node overwrite each other.
 */
namespace Lumivale.Engine;

/// <summary>Tweens of a node's position. A <see cref="Vector2"/> destination keeps the node's z.</summary>
public static class MoveTweens
{
    public static Tween MoveTo(this Node node, Vector3 world, float seconds) => InWorld(node, _ => world, seconds);

    /// <summary>
    /// The end takes its z from the start: from (1, 2, 5) to (4, 6) ends at (4, 6, 5).
    /// </summary>
    public static Tween MoveTo(this Node node, Vector2 world, float seconds) =>
        InWorld(node, start => new Vector3(world, start.Z), seconds);

    public static Tween MoveBy(this Node node, Vector3 offset, float seconds) =>
        InWorld(node, start => start + offset, seconds);

    /// <summary>
    /// A z offset of 0 leaves the end at the depth of the start.
    /// </summary>
    public static Tween MoveBy(this Node node, Vector2 offset, float seconds) =>
        node.MoveBy(new Vector3(offset, 0), seconds);

    public static Tween MoveLocalTo(this Node node, Vector3 local, float seconds) =>
        InParent(node, _ => local, seconds);

    public static Tween MoveLocalTo(this Node node, Vector2 local, float seconds) =>
        InParent(node, start => new Vector3(local, start.Z), seconds);

    public static Tween MoveLocalBy(this Node node, Vector3 offset, float seconds) =>
        InParent(node, start => start + offset, seconds);

    public static Tween MoveLocalBy(this Node node, Vector2 offset, float seconds) =>
        node.MoveLocalBy(new Vector3(offset, 0), seconds);

    // The one-axis moves leave the other axes alone, so two of them with different eases make an arc.
    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        Tween.To(() => node.Position.X, value => node.Position = node.Position with { X = value }, x, seconds)
            .WithTarget(node);

    /// <summary>
    /// The setter reads Position afresh at every write and replaces Y alone, so an X tween running
    /// alongside keeps its progress. WithTarget is needed because Tween.To isn't given the node.
    /// </summary>
    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        Tween.To(() => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, seconds)
            .WithTarget(node);

    public static Tween MoveLocalXTo(this Node node, float x, float seconds) =>
        Tween.To(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, seconds)
            .WithTarget(node);

    public static Tween MoveLocalYTo(this Node node, float y, float seconds) =>
        Tween.To(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, seconds)
            .WithTarget(node);

    /// <summary>Moves from where the node is through world points, at an even speed before easing.</summary>
    public static Tween MoveAlong(
        this Node node, IReadOnlyList<Vector3> points, float seconds, PathType type = PathType.Linear) =>
        Along(node, () => node.Position, value => node.Position = value, [.. points], seconds, type);

    /// <summary>
    /// The spread copies the points during the call, so the caller may change its list afterwards
    /// without bending the path.
    /// </summary>
    public static Tween MoveLocalAlong(
        this Node node, IReadOnlyList<Vector3> points, float seconds, PathType type = PathType.Linear) =>
        Along(node, () => node.LocalPosition, value => node.LocalPosition = value, [.. points], seconds, type);

    /// <summary>
    /// endFor receives the start position and returns the end: absolute moves ignore the start or
    /// take only its z, relative ones add to it.
    /// </summary>
    static Tween InWorld(Node node, Func<Vector3, Vector3> endFor, float seconds) =>
        ValueTween.Between(node, () => node.Position, value => node.Position = value, endFor, Vector3.Lerp, seconds);

    static Tween InParent(Node node, Func<Vector3, Vector3> endFor, float seconds) => ValueTween.Between(
        node, () => node.LocalPosition, value => node.LocalPosition = value, endFor, Vector3.Lerp, seconds);

    /// <summary>
    /// Takes the getter and setter as arguments so that world and local paths share this code; the
    /// points must be in the same coordinates as those two.
    /// </summary>
    static ValueTween Along(
        Node node, Func<Vector3> get, Action<Vector3> set, Vector3[] points, float seconds, PathType type) =>
        new(node, seconds, () =>
        {
            // get() is called inside the function, so the path begins where the node is when the
            // function runs, not where it was when the tween was created. The path is built once
            // there and then reused for every progress value.
            var path = new TweenPath(get(), points, type);
            return progress => set(path.PointAt(progress));
        });
}
