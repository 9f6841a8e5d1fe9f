using VQUtil;

/// <summary>The hand that taps a button again and again until the player does.</summary>
public sealed class PointingHand : Image
{
    readonly float fadeSeconds;

    public PointingHand(float fadeSeconds) : base(Sprites.HandUp)
    {
        this.fadeSeconds = fadeSeconds;
        this.Named(nameof(PointingHand)).Pivoted(Sprites.FingerTip).Faded(0);
    }

    /// <summary>Stops whatever the hand is doing, and fades it.</summary>
    public void Show(bool isShown)
    {
        this.KillTweens();
        this.FadeTo(isShown ? 1 : 0, fadeSeconds);
    }

    /// <param name="side">Where the hand comes from: -1 for the left, 1 for the right.</param>
    public void Tap(Vector3 target, int side)
    {
        Vector3 tip = target + new Vector3(0.1f * side, 0.2f, 0);
        Vector3 start = tip + new Vector3(0.3f * side, -0.15f, 0);
        Vector3 control = start + new Vector3(-0.15f * side, 0.3f, 0);
        Position = start;
        new Sequence()
            .AppendCallback(() => (Position, Sprite) = (start, Sprites.HandUp))
            .AppendInterval(0.2f)
            .Append(this.MoveAlong(PathMaker.GetBezierPath([start, control, tip], 5)!, 0.5f, PathType.CatmullRom))
            .AppendCallback(() => Sprite = Sprites.HandDown)
            .AppendInterval(0.5f)
            .WithLoops(Tween.Endless)
            .WithTarget(this);
    }
}
