/// <summary>The bomb that lies on the doomed rows while its fuse burns.</summary>
public sealed class BoardBomb : Node
{
    const float BombSize = 220;
    const float DropSeconds = 0.25f;

    readonly Image bomb = new Image(Sprites.Bomb).Sized(BombSize);
    readonly ParticleEmitter blast = new(Sprites.Shockwave)
    {
        Burst = 1,
        StartSize = 900,
        StartColor = Palette.Orange.Lighten(0.4f),
        LifetimeSeconds = 0.4f,
        SizeOverLife = [0.25f, 0.7f, 0.9f, 1],
        AlphaOverLife = [1, 0.7f, 0],
    };

    public BoardBomb() : base(nameof(BoardBomb))
    {
        // A child of the bomb, so the sparks grow, swell and hide with it. The offset is about 75
        // right and 79 up from its middle.
        bomb.Add(Particles.Twinkle(50, 50, perSecond: 30).At(BombSize * 0.34f, BombSize * 0.36f));
        this.Sorted(SortingLayers.Default, PlayOrder.Flight).With(bomb.Hidden(), blast);
    }

    /// <summary>Drops on a world position, swells and reddens for the given time, and bursts.</summary>
    public Sequence Burn(Vector3 position, float seconds)
    {
        Position = position;
        // An earlier burn leaves the picture reddened and at scale 1.3, so both are reset before
        // it shows.
        bomb.Tinted(Color.White).Scaled(0).Active = true;
        // The drop is part of the given time: 1.5 seconds leave 1.25 for the swell. The time must
        // therefore exceed DropSeconds.
        float swellSeconds = seconds - DropSeconds;
        // Hiding hangs on the kill, not on completion, so a burn cut short also removes the bomb,
        // but without the blast.
        return new Sequence()
            .Append(bomb.ScaleTo(1, DropSeconds).WithEase(Ease.OutBack))
            .Append(bomb.ScaleTo(1.3f, swellSeconds).WithEase(Ease.InCubic))
            .Join(bomb.ColorTo(Palette.Coral.Lighten(0.3f), swellSeconds).WithEase(Ease.InCubic))
            .OnComplete(blast.Play)
            .OnKill(() => bomb.Active = false);
    }
}
