public sealed partial class DailyChallengePopup
{
    readonly Label mission = Texts.Heading("", 40).Sized(480, 64).Tinted(Palette.Gold);
    readonly Label message = Texts.Body("", 30, width: 390);
    readonly Pill timer = new(Icons.Clock, "", height: 68);
    readonly Node shine = Particles.Twinkle(240, 70, perSecond: 14);
    /// <summary>
    /// One picture for each level of the day, created in the constructor; ShowSteps sets what they
    /// show.
    /// </summary>
    readonly Image[] steps = new Image[LevelsPerDay];
    readonly Button[] giftButtons;
    readonly SlabButton playButton;
    readonly SlabButton playCoinButton;
    readonly SlabButton videoButton;

    DailyChallengePopup()
    {
        // The pictures have to exist before the dialog is built, since the row below takes them
        // from this array.
        for (int i = 0; i < steps.Length; i++)
            steps[i] = new Image().Sized(52);
        // The middle gift is larger, and its neighbours sit 18 lower in the row.
        giftButtons = [Gift(GiftArt.Blue, 132), Gift(GiftArt.Red, 176), Gift(GiftArt.Green, 132)];
        timer.Label.Add(new Countdown(() => RemainTimeToNextChallenge));

        // The three buttons are assigned to their fields inside this expression, so their order
        // here is also their order in the dialog.
        Dimmed(
            new Dialog("Daily Challenge", Guarded(() => Close()))
            {
                new Panel(gap: 10) { new Row(gap: 20).With(steps), mission, message },
                new Row(gap: 16)
                {
                    new Halo(150).Anchored(new Vector2(0.5f, 0.48f)),
                    giftButtons[0].At(0, -18),
                    giftButtons[1],
                    giftButtons[2].At(0, -18),
                },
                timer.With(shine.Anchored(new Vector2(0.5f, 0.49f))),
                (playButton = Buttons.Primary("Start", OnClickPlay)),
                (playCoinButton = Buttons.Primary("Start now", OnClickPlayCoin)),
                (videoButton = Buttons.Secondary("Wait 1 hour less", OnClickVideo).WithVideo()),
            },
            new CoinOverlay(hasStoreButton: false).Node);
    }

    [Template(nameof(DailyChallengePopup))]
    static Node Build() => new DailyChallengePopup().Node;

    /// <summary>
    /// Each gift calls the same OnClickGift, which is not told which of them was tapped.
    /// </summary>
    Button Gift(GiftArt art, float size) => Buttons.Picture(new GiftBox(art, size), OnClickGift).Named("Gift");

    /// <summary>Ticks for the levels cleared today, a trophy for this one, and faint ones for those to come.</summary>
    void ShowSteps()
    {
        // With level at 1, the first step is a tick, the second a full trophy and the third a
        // trophy at a quarter of its alpha. Once level reaches the number of steps, they are all
        // ticks.
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].Sprite = i < level ? Sprites.Tick : Sprites.Trophy;
            steps[i].Alpha = i <= level ? 1 : 0.25f;
        }
    }
}
