namespace Lumivale.Engine;

/// <summary>Tweens of scale, rotation, opacity, colour, fill and volume.</summary>
public static class NodeTweens
{
    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tween.To(() => node.LocalScale, value => node.LocalScale = value, scale, seconds).WithTarget(node);

    public static Tween ResizeTo(this Node node, Vector2 size, float seconds) =>
        Tween.To(() => node.Size, value => node.Size = value, size, seconds).WithTarget(node);

    /// <summary>Takes no short cut: from 0 to 720 is two full turns.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, seconds).WithTarget(node);

    public static Tween RotateBy(this Node node, float degrees, float seconds) => ValueTween.Between(
        node, () => node.Rotation, value => node.Rotation = value, start => start + degrees, float.Lerp, seconds);

    /// <summary>Fades the node together with everything under it.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Tween.To(() => node.Alpha, value => node.Alpha = value, alpha, seconds).WithTarget(node);

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, color, seconds).WithTarget(graphic);

    /// <summary>Fades the graphic's own colour and leaves its children as they are.</summary>
    public static Tween ColorAlphaTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds)
            .WithTarget(graphic);

    public static Tween FillTo(this Image image, float fill, float seconds) =>
        Tween.To(() => image.Fill, value => image.Fill = value, fill, seconds).WithTarget(image);

    public static Tween VolumeTo(this Voice voice, float volume, float seconds) =>
        Tween.To(() => voice.Volume, value => voice.Volume = value, volume, seconds);

    /// <summary>Kills the node's tweens. The members of a sequence answer to the sequence alone.</summary>
    public static void KillTweens(this Node node, bool complete = false) =>
        TweenRunner.ForEach(tween => tween.Target == node, tween => tween.Kill(complete));

    public static void CompleteTweens(this Node node) =>
        TweenRunner.ForEach(tween => tween.Target == node, tween => tween.Complete());
}
