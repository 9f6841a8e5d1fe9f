public sealed partial class StartLevel
{
    const float ButtonSize = 120;
    /// <summary>
    /// Measured between centres: buttons 120 wide stand at -176, 0 and 176 with gaps of 56, and
    /// span 472 of the panel's 552.
    /// </summary>
    const float ButtonSpacing = 176;

    readonly Button[] buttons;
    readonly Node[] ribbons = [RecommendRibbon(), RecommendRibbon(), RecommendRibbon()];
    readonly Image checker = new Image(Sprites.Selection).Sized(ButtonSize * 1.68f);
    readonly Node lv10Lock = Padlock();
    readonly Node lv15Lock = Padlock();
    readonly Node triangle = new Image(Icons.Triangle).Sized(36).Anchored(Anchor.Bottom).At(0, -7).Tinted(Palette.Gold);
    readonly Node recommendRoot;
    readonly Label recommendText = Texts.Heading("", 27).Tinted(Palette.Night);

    /// <summary>Builds the chooser, 552 by 208; its <see cref="Component.Node"/> is to be put on a screen.</summary>
    public StartLevel()
    {
        // The order must match IndexOf, which maps 5, 10 and 15 to 0, 1 and 2. Field initializers
        // run before this body, so the ribbons and padlocks that LevelButton places already exist.
        buttons = [LevelButton(5), LevelButton(10, lv10Lock), LevelButton(15, lv15Lock)];
        recommendRoot = new Image(Shapes.RoundedRect(24))
        {
            triangle,
            recommendText,
        }.Named("Recommendation").Tinted(Palette.Gold).Sized(500, 60).At(0, 140).Hidden();

        // The checker and the buttons share this parent, which lets PlaceShine copy a button's
        // LocalPosition to the checker.
        new Image(Shapes.RoundedRect(36)) { this, checker, buttons, recommendRoot }
            .Named(nameof(StartLevel)).Tinted(Palette.Well).Sized(552, 208);
        // Lets SetRecommendedLevel and UnsetRecommendedLevel reach this chooser's ribbons;
        // OnDestroy takes it out again.
        instances.Add(this);
    }

    static Node RecommendRibbon() => new Ribbon("TRY IT", 140, 40).At(0, -ButtonSize / 2 - 26).Hidden();

    static Node Padlock() => new Image(Shapes.RoundedRect(26))
    {
        new Image(Icons.Lock).Sized(60).Anchored(Anchor.BottomRight).At(-16, 24),
    }.Named("Lock").Stretched(-1).Tinted(palette => palette.Board.WithAlpha(0.68f));

    /// <summary>
    /// Level 5 passes no padlock, in line with IsLocked, which can hold only for 10 and 15.
    /// </summary>
    Button LevelButton(int level, params Node[] padlock) => new Button(() => OnClickLevel(level))
    {
        new BlockFace(level, ButtonSize),
        padlock,
        ribbons[IndexOf(level)],
    }.Named($"Level{level}").Sized(ButtonSize).At((IndexOf(level) - 1) * ButtonSpacing, 0);
}
