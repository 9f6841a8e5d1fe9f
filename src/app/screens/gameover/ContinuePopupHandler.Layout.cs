public sealed partial class ContinuePopupHandler
{
    /// <summary>Above this share of the best score, the headline points at the record.</summary>
    const float NearBestShare = 0.85f;

    readonly CoinOverlay coinOverlay = new();
    readonly Label continueText = Texts.Heading("", 28).Shadowed();
    readonly ProgressRing progress = new(232);
    readonly Label timerText = Texts.Number("", 80);
    readonly BlockFace maxNumber = new(1, 68);
    readonly Label currentScoreText = Texts.Number("", 56);
    readonly Label videoContinueBadgeText = BadgeText();
    /// <summary>
    /// One label each for the free, coin and last-try buttons, in that order, since each sits in
    /// its own sticker. ShowGame gives all three the same text.
    /// </summary>
    readonly Label[] coinContinueBadgeTexts = [BadgeText(), BadgeText(), BadgeText()];
    readonly SlabButton playOnFreeButton;
    readonly SlabButton playOnCoinButton;
    readonly SlabButton playOnLastButton;
    readonly SlabButton playOnVideoButton;
    readonly SlabButton noThanksButton;

    ContinuePopupHandler()
    {
        playOnFreeButton = Buttons.Primary("Play on for free", OnClickPlayOnFree).Named("PlayOnFree")
            .With(Sticker(coinContinueBadgeTexts[0]));
        playOnCoinButton = Buttons.Primary("Play on", OnClickPlayOnCoin).Named("PlayOnCoin")
            .With(Sticker(coinContinueBadgeTexts[1]));
        // Shares its handler with the "Play on" coin button. OnWillEnter gives both the same price
        // and shows at most one of them, so the handler need not know which was pressed.
        playOnLastButton = Buttons.Primary("Last try", OnClickPlayOnCoin).Named("PlayOnLast")
            .With(Sticker(coinContinueBadgeTexts[2]));
        playOnVideoButton = Buttons.Secondary("Play on", OnClickPlayOnVideo).Named("PlayOnVideo").WithVideo()
            .With(Sticker(videoContinueBadgeText));
        noThanksButton = Buttons.Quiet("No thanks", OnClickNoThanks);
    }

    [Template(PopupName)]
    static Node Build() => new ContinuePopupHandler().Layout();

    static Label BadgeText() => new Label("", 38) { Weight = FontWeight.Black, LineSpacing = 0.66f }.Scaled(0.46f);

    static Node Sticker(Label text) => new Image(Shapes.Circle) { text.At(0, 3) }
        .Named("Sticker").Tinted(Palette.Coral).Sized(88).Anchored(Anchor.TopLeft).At(10, -20);

    /// <summary>
    /// Rounds up to whole seconds: a 45-second challenge with a share of 0.5 gives 22.5, shown as
    /// +23s.
    /// </summary>
    static string TimeBadge(float share) =>
        $"<size=60>+{MathF.Ceiling(Game.challengeInfo.seconds * share)}s</size>\nTIME";

    static string LineBadge(int lines) => $"<size=80>-{lines}</size>\nLINE";

    static string Headline(int score, int best)
    {
        // This test must come first: with no best score yet, a score of 0 already returns here, so
        // the division below does not meet a best of 0. The cast there keeps the fraction, which
        // integer division would drop: 900 of 1000 gives 0.9, above the threshold, while 800 gives
        // 0.8 and the plain headline.
        if (score >= best)
            return "The brain is growing. Keep going!";

        return (float)score / best > NearBestShare
            ? $"Break through the best scores\nand grow your brain. <sprite=0> <color=yellow>Best {best}</color>"
            : "<size=60>Continue</size>";
    }

    Node Layout() => Dimmed(
        new Dialog
        {
            continueText,
            progress.With(timerText),
            new Row(gap: 20) { maxNumber, currentScoreText },
            new Column(gap: 30) { playOnFreeButton, playOnCoinButton, playOnLastButton, playOnVideoButton },

            // Its place is kept, so that the buttons do not move under the player's finger when it appears.
            new Node { noThanksButton }.Sized(Dialog.ContentWidth, 48),
        },
        coinOverlay.Node);

    /// <summary>
    /// Called by OnWillEnter with the way the game was lost, which decides whether the badges
    /// promise time or lines.
    /// </summary>
    void ShowGame(GAMEOVER_TYPE type)
    {
        coinOverlay.UpdateCountText();
        // Shows the number one above the highest reached, held at the maximum so that a game
        // already there does not announce a number beyond it.
        maxNumber.Number = Math.Min(Game.maxNumber + 1, VQConst.MAX_NUMBER);
        currentScoreText.Text = $"{Game.currentScore:n0}";
        continueText.Text = Headline(Game.currentScore, Game.bestScore);
        // Must follow the headline's assignment, because it puts a line in front of that text. As
        // the headline is set afresh at each opening, the added line does not pile up.
        if (Game.starBooster.CurrentBoosterCount >= 1)
            continueText.Text = "<color=#ffe720>Star boosters can used.</color>\n" + continueText.Text;

        videoContinueBadgeText.Text = BadgeOf(byVideo: true);
        foreach (Label badge in coinContinueBadgeTexts)
            badge.Text = BadgeOf(byVideo: false);

        // Only a loss by time sells seconds; any other type removes lines. The amount also depends
        // on whether a video pays, and the free button shows the amount that coins would buy.
        string BadgeOf(bool byVideo) => type == GAMEOVER_TYPE.TIME
            ? TimeBadge(Stackora.ContinueTimeShare(byVideo))
            : LineBadge(Game.ContinueLines(byVideo));
    }
}
