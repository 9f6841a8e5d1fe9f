public sealed partial class RewardPopup
{
    /// <summary>
    /// Setup replaces the picture and text on each opening, so neither has a lasting value here.
    /// </summary>
    readonly Image resultIcon = new Image().Sized(220);
    readonly Label resultText = Texts.Number("", 84).Sized(Dialog.ContentWidth, 100).Tinted(Palette.Gold);
    readonly CoinOverlay coinOverlay = new(hasStoreButton: false);
    readonly ParticleEmitter confetti = Particles.ConfettiBurst();
    readonly SlabButton doubleButton;
    readonly SlabButton claimButton;

    /// <summary>
    /// The buttons are assigned while the dialog's children are listed, so one expression sets both
    /// their place in the dialog and the fields that OnWillEnter relies on.
    /// </summary>
    RewardPopup() => Dimmed(
        new Dialog
        {
            new Ribbon("You won!"),
            new Halo(250) { resultIcon, confetti },
            resultText,
            (doubleButton = Buttons.Primary("Double it", OnClickDouble).WithVideo()),
            (claimButton = Buttons.Secondary("Claim", OnClickClaimButton)),
        },
        coinOverlay.Node);

    [Template(nameof(RewardPopup))]
    static Node Build() => new RewardPopup().Node;
}
