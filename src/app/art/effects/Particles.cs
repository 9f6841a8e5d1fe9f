/// <summary>Particle effects in reference pixels: among world sprites, put one in a PixelSpace.</summary>
public static class Particles
{
    static readonly Color[] Glitter = [Color.White, Palette.Gold.Lighten(0.55f), Palette.Gold];

    internal static Color[] Festive { get; } =
        [Palette.Gold, Palette.Coral, Palette.Green, Palette.Blue.Lighten(0.25f), Palette.Pink, Color.White];

    /// <summary>Glints that come and go over an area for as long as it is shown.</summary>
    public static ParticleEmitter Twinkle(float width, float height, float perSecond = 4) =>
        new ParticleEmitter(Sprites.Sparkle)
        {
            PlaysOnShow = true,
            RatePerSecond = perSecond,
            Colors = Glitter,
            StartSize = (16, 32),
            Speed = (0, 14),
            LifetimeSeconds = (0.6f, 1),
            SizeOverLife = [0.1f, 1, 0.7f, 0.1f],
            AlphaOverLife = [1],
        }.Named(nameof(Twinkle)).Sized(width, height);

    /// <summary>A puff of glints on each <see cref="ParticleEmitter.Play"/>: a coin lands, a gauge fills.</summary>
    public static ParticleEmitter Sparkle(int count = 8) => new(Sprites.Sparkle)
    {
        Name = nameof(Sparkle),
        Burst = count,
        Colors = Glitter,
        StartSize = (18, 38),
        StartRadius = (16, 36),
        Speed = (140, 460),
        Drag = 5,
        LifetimeSeconds = (0.35f, 0.65f),
        SizeOverLife = [0.5f, 1, 0.7f, 0.1f],
        AlphaOverLife = [1],
    };

    /// <summary>A handful of confetti thrown up on each <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter ConfettiBurst(int count = 30) => new(Sprites.Streamer)
    {
        Name = nameof(ConfettiBurst),
        Burst = count,
        Colors = Festive,
        StartSize = (16, 28),
        SpreadDegrees = 220,
        Speed = (320, 900),
        Drag = 3.5f,
        Gravity = 1100,
        StartRotation = (0, 180),
        Spin = (-540, 540),
        LifetimeSeconds = (0.65f, 0.95f),
        AlphaOverLife = [1, 1, 1, 0],
    };

    /// <summary>Confetti that falls over the whole screen for some seconds each time it is shown.</summary>
    public static ParticleEmitter ConfettiRain(float seconds = 2.5f) => new ParticleEmitter(Sprites.Streamer)
    {
        PlaysOnShow = true,
        RatePerSecond = 45,
        DurationSeconds = seconds,
        Colors = Festive,
        StartSize = (18, 30),
        DirectionDegrees = -90,
        SpreadDegrees = 70,
        Speed = (220, 620),
        Drag = 0.9f,
        Gravity = 340,
        StartRotation = (0, 180),
        Spin = (-360, 360),
        LifetimeSeconds = (2.4f, 3.4f),
        AlphaOverLife = [1, 1, 1, 1, 0],
    }.Named(nameof(ConfettiRain)).Sized(Screen.Reference.X, 0).At(0, Screen.Reference.Y / 2 + 20);

    /// <summary>Slow motes of light that rise over the screen for as long as they are shown.</summary>
    public static ParticleEmitter Fireflies() => new ParticleEmitter(Sprites.Glow)
    {
        PlaysOnShow = true,
        RatePerSecond = 3,
        Colors = [Palette.Pink.Lighten(0.4f), Palette.Gold.Lighten(0.4f)],
        StartSize = (14, 32),
        SpreadDegrees = 60,
        Speed = (10, 34),
        LifetimeSeconds = (3, 6),
        AlphaOverLife = [0, 0.8f, 0.5f, 0.8f, 0],
    }.Named(nameof(Fireflies)).Sized(Screen.Reference.X, Screen.Reference.Y);
}
