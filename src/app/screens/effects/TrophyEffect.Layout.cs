public sealed partial class TrophyEffect
{
    const float CupSize = 300;

    // A drag that the record interrupts may go on; only the buttons wait.
    readonly Image BG = new Image { PointerRole = PointerRole.ControlBarrier }
        .FillingScreen().Tinted(palette => palette.Dim.WithAlpha(1));

    readonly Node paperRain = Particles.ConfettiRain();
    /// <summary>
    /// Both messages stay empty here; Show writes them on each run, because the mode and level in
    /// them can differ from game to game.
    /// </summary>
    readonly Label challengeMessage = Texts.Title("", 54).Outlined();
    readonly Label challengeFailMessage = Texts.Title("", 54).Outlined();
    /// <summary>
    /// The four arts share one place on the canvas, so Show activates just the one that fits its
    /// type.
    /// </summary>
    readonly Node bestTrophy;
    readonly Node todayBestTrophy;
    readonly Node challengeTrophy;
    readonly Node challengeFail;

    /// <summary>Builds the effect hidden; its <see cref="Component.Node"/> is to be put in the scene.</summary>
    public TrophyEffect()
    {
        bestTrophy = Art(Shining(Sprites.Trophy), new Ribbon("NEW BEST!", height: 112));
        todayBestTrophy = Art(Shining(Sprites.Crown), new Ribbon("TODAY'S BEST!", height: 112, color: Palette.Blue));
        challengeTrophy = Art(Shining(Sprites.Trophy), challengeMessage);
        Image toppledCup = new Image(Icons.Trophy).Sized(CupSize).Rotated(14).Tinted(Palette.Disabled);
        challengeFail = Art(toppledCup, challengeFailMessage);
        // Adding this component to the canvas makes the canvas its Node, so Show and its kill
        // callback switch the dimmer, the art and the confetti with one flag.
        new Canvas(nameof(TrophyEffect), SortingLayers.Default, PlayOrder.Trophy)
        {
            this, BG, bestTrophy, todayBestTrophy, challengeTrophy, challengeFail, paperRain,
        }.Hidden();
    }

    /// <summary>
    /// One node around prize and words lets Show punch, shrink and hide them together.
    /// </summary>
    static Node Art(Node prize, Node words) => new("Art") { prize.At(0, 130), words.At(0, -120) };

    static Halo Shining(Sprite prize) =>
        new(CupSize) { new Image(prize).Sized(CupSize), Particles.Twinkle(CupSize, CupSize, perSecond: 8) };
}
