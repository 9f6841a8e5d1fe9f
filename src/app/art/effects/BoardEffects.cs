/// <summary>
/// The pooled bursts where a block leaves the board. Each has one child emitter to colour and play, which takes its
/// own children along; all is over within a second.
/// </summary>
static class BoardEffects
{
    [Template("MatchBlock")]
    public static Node MatchBlock() =>
        Pooled(SortingLayers.Booster, Wave(210).With(Flash(230), Chips(), Particles.Sparkle(7)));

    // The login calendar plays it too, so it lies above the popups.
    [Template("MatchHappyBox")]
    public static Node MatchHappyBox() =>
        Pooled(SortingLayers.Overlay, Wave(280).With(Flash(300), Particles.ConfettiBurst(), Particles.Sparkle(10)));

    [Template("BoosterCrash")]
    public static Node BoosterCrash() =>
        Pooled(SortingLayers.Booster, Wave(380).With(Flash(420), Stars(), Particles.Sparkle(14)));

    static Node Pooled(string layer, ParticleEmitter burst) => new PixelSpace { burst }.Sorted(layer, 10);

    static ParticleEmitter Wave(float size) => new(Sprites.Shockwave)
    {
        Burst = 1,
        StartSize = size,
        LifetimeSeconds = 0.36f,
        SizeOverLife = [0.4f, 0.72f, 0.9f, 0.98f, 1],
        AlphaOverLife = [1, 0.8f, 0.35f, 0],
    };

    static ParticleEmitter Flash(float size) => new(Sprites.Glow)
    {
        Burst = 1,
        StartSize = size,
        LifetimeSeconds = 0.2f,
        SizeOverLife = [0.7f, 1],
        AlphaOverLife = [0.75f, 0],
    };

    static ParticleEmitter Chips() => new(Sprites.Chip)
    {
        Burst = 14,
        InheritsColor = true,
        StartSize = (13, 26),
        StartRadius = (30, 46),
        Speed = (260, 620),
        Drag = 5,
        Gravity = 700,
        StartRotation = (0, 90),
        Spin = (-420, 420),
        LifetimeSeconds = (0.4f, 0.65f),
        SizeOverLife = [1, 1, 0.8f, 0.1f],
        AlphaOverLife = [1],
    };

    static ParticleEmitter Stars() => new(Sprites.Star)
    {
        Burst = 12,
        StartSize = (24, 48),
        StartRadius = 24,
        Speed = (420, 860),
        Drag = 4,
        Gravity = 700,
        Spin = (-300, 300),
        LifetimeSeconds = (0.55f, 0.9f),
        SizeOverLife = [0.7f, 1, 0.9f, 0.1f],
        AlphaOverLife = [1],
    };
}
