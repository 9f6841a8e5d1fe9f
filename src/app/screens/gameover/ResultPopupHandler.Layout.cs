public sealed partial class ResultPopupHandler
{
    readonly CoinOverlay coinOverlay = new();
    readonly StartLevel startLevel = new();
    readonly Label currentScoreLabel = Texts.Number("0", 104).Named("FinalScore").Fitted(Dialog.ContentWidth, 116);
    readonly Label highScoreLabel = Texts.Heading("", 32).Tinted(palette => palette.Accent.Lighten(0.55f));
    readonly Label totalGainCoinText = Texts.Number("", 38).Tinted(Palette.Gold);
    readonly Label rewardMultipleText = Texts.Number("");
    readonly Node confetti = Particles.ConfettiRain();
    readonly Halo cup = new(190) { new Image(Sprites.Trophy).Stretched(), Particles.Twinkle(260, 180) };
    readonly Column trophy;
    readonly SlabButton doubleButton;
    readonly SlabButton playButton;
    readonly Dialog dialog;

    /// <summary>
    /// The trophy and both buttons are built before the dialog, whose initializer takes them as
    /// children and would otherwise receive null. They are fields because the handler later shows,
    /// hides or scales them.
    /// </summary>
    ResultPopupHandler()
    {
        trophy = new Column(gap: -8) { cup, new Ribbon("New Best!", 440, 88) }.Named("Trophy");
        doubleButton = Buttons.Secondary("Bonus coins", OnClickDoubleIt).WithVideo().Sized(Dialog.ContentWidth, 96)
            .With(Badge.Sticker(rewardMultipleText, "COINS"));
        playButton = Buttons.Primary("Retry", OnClickRetry).Sized(288, SlabButton.Height);
        playButton.Add(new PlayButton(playButton.Face, playButton.PriceTag, playButton.PriceLabel));
        // The level chooser is scaled by the content width over its own width, so it fills the
        // dialog exactly: one twice as wide is drawn at half size.
        dialog = new Dialog("Game Over")
        {
            trophy,
            new Column(gap: 0) { currentScoreLabel, highScoreLabel },
            startLevel.Node.Scaled(Dialog.ContentWidth / startLevel.Node.Size.X),
            ListRow.Of(Icons.Star, "Coins collected", new Row(gap: 8)
            {
                totalGainCoinText,
                new Image(Sprites.Coin).Sized(46),
            }.Sized(110, 46)),
            doubleButton,
            new Row(gap: 16)
            {
                Buttons.Icon(Icons.Home, OnClickGoHome, SlabButton.Height).Named("Home"),
                playButton,
                Buttons.Icon(Icons.Share, OnClickShare, SlabButton.Height).Named("Share"),
            },
        };
    }

    [Template(PopupName)]
    static Node Build() => new ResultPopupHandler().Layout();

    Node Layout() => Dimmed(confetti, dialog, coinOverlay.Node);

    /// <summary>
    /// The trophy takes the place of the title, so exactly one of the two is shown. Every switch is
    /// set in both cases, which clears what an earlier opening left.
    /// </summary>
    void ShowRecord(bool isNewBest, int best)
    {
        coinOverlay.UpdateCountText();
        trophy.Active = confetti.Active = isNewBest;
        dialog.Title.Active = !isNewBest;
        highScoreLabel.Text = $"<sprite=0> Best     {best:n0}";
    }

    /// <summary>
    /// The chooser appears only with a new record, when the trophy is shown too, so the cup
    /// shrinks, the gaps narrow and the dialog shifts to fit both. The other values restore the
    /// normal layout and match the cup's size at construction.
    /// </summary>
    void MakeRoomForChooser(bool isShown)
    {
        cup.Sized(isShown ? 140 : 190);
        dialog.Gap = isShown ? 20 : 30;
        dialog.At(0, isShown ? -36 : 0);
    }
}
