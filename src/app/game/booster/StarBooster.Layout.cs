public sealed partial class StarBooster
{
    const float Diameter = 124;
    const float StarSize = 68;

    readonly Button button;
    readonly ProgressRing progressImage = new(Diameter, thickness: 12);
    readonly Badge badgeRoot = new Badge().At(-14, -14).Hidden();
    readonly ParticleEmitter boosterReadyEffect = Particles.Twinkle(Diameter, Diameter, perSecond: 7);
    readonly ParticleEmitter boosterActiveEffect = Particles.ConfettiBurst(18);
    readonly ParticleEmitter gainStarEffect = Particles.Sparkle(10);
    readonly Node starIcon = new Halo(StarSize + 12) { new Image(Sprites.Star).Sized(StarSize + 12) }.Hidden();
    readonly Node videoIcon = new Image(Sprites.Slab(Palette.Green)) { new Image(Icons.Video).Sized(36).At(0, 2) }
        .Named("BoosterVideo").Sized(76, 48).Anchored(Anchor.Bottom).At(0, 4).Hidden();

    /// <summary>Builds the gauge; its <see cref="Component.Node"/> is to be put on the play screen.</summary>
    public StarBooster()
    {
        // ShowBoosters alone decides at first whether this twinkles, by the count held; it must
        // not start just because the gauge appears.
        boosterReadyEffect.PlaysOnShow = false;
        button = new Button(OnClickButton)
        {
            new Image(Shapes.Circle).Sized(Diameter).Tinted(palette => palette.Board),
            progressImage,
            new Image(Sprites.Star).Sized(StarSize - 10),
            starIcon,
            badgeRoot,
            videoIcon,
        }.Named("BoosterButton").Sized(Diameter);
        progressImage.Fill = 0;
        // The node needs no field: this component is among its children, so it is reached through
        // Component.Node.
        new Node(nameof(StarBooster)) { this, button, boosterReadyEffect, boosterActiveEffect, gainStarEffect };
    }

    /// <summary>
    /// Setup calls this after each change of the count, and Introduce after setting the tutorial
    /// flag, which turns the badge from "?" into the number, such as "2".
    /// </summary>
    void ShowBoosters(int count)
    {
        badgeRoot.Active = starIcon.Active = count > 0;
        badgeRoot.Label.Text = isStarTutorialCleared ? $"{count}" : "?";
        if (count <= 0)
        {
            // Returns before the video icon is touched, so an offer already showing stays up at a
            // count of zero.
            boosterReadyEffect.Stop();
            return;
        }

        boosterReadyEffect.Play();
        // OnClickButton spends a held booster before it looks at the video, so the offer would be
        // out of reach.
        HideVideoIcon();
    }
}
