using Quorvel;

public sealed partial class PlaySceneHandler
{
    /// <summary>The middle of the board on the reference screen.</summary>
    public const float BoardY = -26;

    /// <summary>The row of the coin counter and the pause button.</summary>
    public const float TopBarY = 582;

    /// <summary>The row of the scores, or of a challenge's goal.</summary>
    public const float ScoreRowY = 500;

    /// <summary>The row of the item buttons and the booster.</summary>
    public const float BottomBarY = -530;

    /// <summary>The middle of the three item buttons.</summary>
    public const float ItemsX = -108;

    const float BoardMargin = 13;

    readonly Node basicRoot;
    readonly ChallengeHeader challengeRoot = new();
    // The score's box leaves room on either side, so that the largest scores stay apart from the two records.
    readonly Label currentScoreLabel = Texts.Number("0", 76).Fitted(280, 92);
    readonly Label highscoreLabel = Texts.Number("0", 32).Fitted(140, 42).Aligned(TextAlign.Left);
    readonly Label todayHighScoreLabel = Texts.Number("0", 32).Fitted(140, 42).Aligned(TextAlign.Right);
    readonly Label twentyCountText = Texts.Number("0", 32).Fitted(42, 42).Aligned(TextAlign.Left);
    readonly Image offerImage = new Image().Named("Offer").Sized(80);
    readonly Button beginnerSaleButton;
    readonly Image boardImage;

    PlaySceneHandler()
    {
        Vector2 grid = Board.Limits.Size;
        boardImage = new Image(Shapes.RoundedRect(30)).Named("Board").Tinted(palette => palette.Board)
            .Sized(grid.X + 2 * BoardMargin, grid.Y + 2 * BoardMargin).At(0, BoardY)
            .Sorted(SortingLayers.Board).With(board = new Board(spriteContainer));
        spriteContainer.Sized(grid.X, grid.Y).At(0, BoardY).Sorted(SortingLayers.Board);
        spriteContainer.Add(rowFrame);
        hlc = new HighlightCanvas(Board.Limits.Expand(BoardMargin).Offset(new Vector2(0, BoardY)));
        beginnerSaleButton = Buttons.Picture(offerImage).Hidden();
        twentyCountRoot = new Node("TwentyCount")
            .With(twentyImage.At(-44, 0), Texts.Number("×", 32), twentyCountText.At(37, 0));
        canYouMergeTo = new CanYouMergeTo(twentyCountRoot);
        basicRoot = new Node("Basic")
        {
            twentyCountRoot.At(182, TopBarY),
            Record("BEST", highscoreLabel).At(-230, ScoreRowY),
            currentScoreLabel.Named("Score").At(0, ScoreRowY),
            Record("TODAY", todayHighScoreLabel).At(230, ScoreRowY),
        };

        banners.Add(challengeRibbon.Node);

        new Canvas(SceneName)
        {
            this,
            boardImage,
            spriteContainer,
            basicRoot,
            challengeRoot.Hidden(),
            timer.Node,
            coinOverlay.Node,
            freeCoinVideo.At(-52, TopBarY),
            offerSlot.At(46, TopBarY).With(beginnerSaleButton, wheelButton.Node),
            Buttons.Icon(Icons.Pause, OnClickPause).Named("Pause").At(288, TopBarY),
            itemManager.Node.At(ItemsX, BottomBarY),
            starBooster.Node.At(236, BottomBarY),
            GainedTimer,
            boardBomb,
            trophyEffect.Node,
            InfoButton().At(-330, 330),
            info.At(0, 200).Hidden(),
            banners.Sorted(SortingLayers.Default, PlayOrder.Banner)
                .With(fireWork, ctt.Node.At(0, 220), ctt.wordEffect.Node.At(0, 220), LetsGo.Node.At(0, 100)),
            spinRewardPopup.Node,
            hlc.Node,
            tapToContinue.Node,
            canYouMergeTo.Node,
            tutorialOverCanvas.Node,
        };
    }

    public Board board { get; }
    public Timer timer { get; } = new();
    public CoinOverlay coinOverlay { get; } = new();
    public InfoPanel info { get; } = new();

    /// <summary>The parent of the tiles, the links and whatever else lies on the board.</summary>
    public Node spriteContainer { get; } = new("SpriteContainer");

    /// <summary>The counter of 20s.</summary>
    public Node twentyCountRoot { get; }

    public Node twentyImage { get; } = new BlockFace(20, 48);

    public PlayItemManager itemManager { get; } = new();
    public StarBooster starBooster { get; } = new();
    public BoardBomb boardBomb { get; } = new();
    public ComboTextTween ctt { get; } = new();
    public LetsGoTween LetsGo { get; } = new();
    public TrophyEffect trophyEffect { get; } = new();

    /// <summary>The clock that flies from the timer item's button to the line timer.</summary>
    public Node GainedTimer { get; } = new Image(Sprites.Timer) { Particles.Twinkle(120, 120, perSecond: 14) }
        .Named(nameof(GainedTimer)).Sorted(SortingLayers.Default, PlayOrder.Flight).Hidden();

    /// <summary>Where the offer button and the wheel button take turns: in the top bar, clear of stray taps.</summary>
    public Node offerSlot { get; } = new Node("OfferSlot").Sized(80);

    /// <summary>Beside the coin counter: the button that pays coins for a video.</summary>
    public Node freeCoinVideo { get; } = new Node("FreeCoinVideo") { new FreeCoin().Node }.Sized(80);

    /// <summary>The middle of the screen, in front of the board: banners, ribbons and combo words.</summary>
    public Node banners { get; } = new("Banners");

    public ChallengeRibbon challengeRibbon { get; } = new();
    public WheelButton wheelButton { get; } = new();
    public SpinRewardPopup spinRewardPopup { get; } = new();
    public RowFrame rowFrame { get; } = new();
    public HighlightCanvas hlc { get; }
    public TapToContinue tapToContinue { get; } = new();
    public CanYouMergeTo canYouMergeTo { get; }
    public TutorialOverCanvas tutorialOverCanvas { get; } = new();
    public Node fireWork { get; } = new Fireworks().At(0, 160).Hidden();

    [Template(SceneName)]
    static Node Build() => new PlaySceneHandler().Node;

    static Node Record(string caption, Label value) => new(caption)
    {
        Texts.Caption(caption, 21).Sized(140, 28).Aligned(value.Align).At(0, 23),
        value.At(0, -9),
    };

    Button InfoButton()
    {
        Button button = Buttons.Picture(new Image(Icons.Info).Sized(36).Faded(0.6f), OnClickInfo);
        OnEnterScene += () => button.Active = Profile.IsEnableCheat;
        return button;
    }

    // The sky, the bars and the buttons follow the theme by themselves.
    void OnChangedTheme(Theme theme) => board.TintTiles(theme.tileColor);
}
