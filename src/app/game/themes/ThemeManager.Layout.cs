public sealed partial class ThemeManager
{
    /// <summary>
    /// At 3 a second, each living 2.5 to 4 seconds, about 8 to 12 sparkles are alive at once.
    /// </summary>
    readonly ParticleEmitter lv15Effect = new(Sprites.Sparkle)
    {
        Name = "Level15Effect",
        PlaysOnShow = true,
        RatePerSecond = 3,
        StartRadius = (160, 700),
        LifetimeSeconds = (2.5f, 4),
        Speed = (8, 22),
        SpreadDegrees = 40,
        StartSize = (16, 36),
        SizeOverLife = [0, 1, 0],
        AlphaOverLife = [0, 0.8f, 0],
        Colors = [Palette.Gold, Palette.Pink.Lighten(0.4f), Color.White],
    };

    internal static Node BuildSky()
    {
        var manager = new ThemeManager();
        // The emitter starts hidden; ShowLevelEffect turns it on only while the current theme is
        // LV15.
        return new Canvas("Background", SortingLayers.Background) { manager, new Sky(), manager.lv15Effect.Hidden() };
    }
}
