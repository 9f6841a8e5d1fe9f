public sealed partial class ChallengeRewardPopup
{
    /// <summary>
    /// The same three boxes serve every opening of this popup, so OnWillEnter gives each a new
    /// prize through Init when the challenge was cleared.
    /// </summary>
    readonly ChallengeReward[] rewards = [new(GiftArt.Blue), new(GiftArt.Red), new(GiftArt.Green)];
    readonly Node confetti = Particles.ConfettiRain();
    /// <summary>
    /// OnWillEnter shows either this or failRoot, never both, so the two can share one dialog.
    /// </summary>
    readonly Node clearRoot;
    readonly Node failRoot;
    readonly Label message;
    readonly SlabButton closeButton;
    readonly SlabButton playButton;

    ChallengeRewardPopup()
    {
        playButton = Buttons.Primary("PLAY", OnClickPlay);
        playButton.Add(new PlayButton(playButton.Face, playButton.PriceTag, playButton.PriceLabel));
        clearRoot = new Column(gap: 12)
        {
            new Ribbon("Challenge cleared!", color: Palette.Orange),
            new Row(gap: 12).With(Array.ConvertAll(rewards, box => box.Node)),
        };
        failRoot = new Column(gap: 24)
        {
            new Node { Halo.Glow(420, Color.White.WithAlpha(0.2f)), new Image(Sprites.Trophy).Sized(220).Rotated(-12) }
                .Sized(240),
            Texts.Body("The gift boxes are still\nwaiting for you."),
            Buttons.Primary("Retry", OnClickRetry).WithGlyph(Icons.Restart),
        };

        // The title starts empty because OnWillEnter writes it through message. The dialog's own
        // close button is kept too: after a cleared challenge it stays hidden until the first box
        // has been opened.
        var dialog = new Dialog("", OnClickClose) { clearRoot, failRoot };
        (message, closeButton) = (dialog.Title, dialog.CloseButton);
        Dimmed(dialog.At(0, 40).With(playButton.Anchored(Anchor.Bottom).At(0, -92)), confetti, coinOverlay.Node);
    }

    /// <summary>
    /// Public because each box flies its coins to this counter.
    /// </summary>
    public CoinOverlay coinOverlay { get; } = new(hasStoreButton: false);

    [Template(nameof(ChallengeRewardPopup))]
    static Node Build() => new ChallengeRewardPopup().Node;
}
