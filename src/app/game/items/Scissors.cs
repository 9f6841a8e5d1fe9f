/// <summary>Pooled scissors that pop up on a link, open, snap shut as the link is cut, and fade.</summary>
public sealed class Scissors : Component
{
    /// <summary>The template for a link between two blocks of one row.</summary>
    public const string Horizontal = "ScissorsHorizontal";

    public const string Vertical = "ScissorsVertical";

    const float OpenDegrees = 34;
    const float ShutDegrees = 6;

    readonly Image leftBlade = new Image(Sprites.ScissorBlade).Sized(124);
    readonly Image rightBlade = new Image(Sprites.ScissorBlade) { LocalScale = new Vector2(-1, 1) }.Sized(124);
    readonly Node pair = new("Pair");
    readonly ParticleEmitter sparks = Particles.Sparkle();

    Sequence? snip;

    protected override void OnEnable()
    {
        const float CutAt = Stackora.CutIntervalSeconds + Stackora.SnipSeconds;
        pair.Scaled(0.4f).Faded(1);
        Spread(ShutDegrees);
        snip = new Sequence()
            .Append(pair.ScaleTo(1, Stackora.CutIntervalSeconds).WithEase(Ease.OutBack))
            .Join(Tween.Number(ShutDegrees, OpenDegrees, Stackora.CutIntervalSeconds, Spread))
            .Append(Tween.Number(OpenDegrees, ShutDegrees, Stackora.SnipSeconds, Spread).WithEase(Ease.InQuad))
            .InsertCallback(CutAt, sparks.Play)
            .Insert(CutAt + 0.15f, pair.FadeTo(0, 0.2f));
    }

    protected override void OnDisable() => snip?.Kill();

    [Template(Horizontal)]
    static Node BuildHorizontal() => new Scissors().Build(degrees: 0);

    [Template(Vertical)]
    static Node BuildVertical() => new Scissors().Build(degrees: 90);

    // The hinge lies below the link, so that the link is between the blades.
    Node Build(float degrees) =>
        new PixelSpace { this, pair.With(leftBlade.At(0, -28), rightBlade.At(0, -28)).Rotated(degrees), sparks }
            .Sorted(SortingLayers.Booster, 1);

    void Spread(float degrees) => (leftBlade.Rotation, rightBlade.Rotation) = (-degrees, degrees);
}
