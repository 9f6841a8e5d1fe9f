public sealed partial class ChallengeReward
{
    const float Width = 168;

    readonly GainItem gainItem = GainItem.CreateUnpooled();
    /// <summary>
    /// Opening fades this out and then switches it off, so Init has to restore both its alpha and
    /// its active state.
    /// </summary>
    readonly GiftBox giftBoxRoot;
    readonly SlabButton openButton;
    readonly Button boxButton;

    /// <summary>The question mark over a closed box.</summary>
    readonly Node anfdmavy = Texts.Title("?", 48).Tinted(Palette.Gold);

    public ChallengeReward(GiftArt art)
    {
        giftBoxRoot = new GiftBox(art, Width);
        openButton = Buttons.Primary("Open", OnClickOpen).Sized(Width, 72);
        // The whole box and the Open button inside it share OnClickOpen, so a tap on either
        // counts.
        boxButton = new Button(OnClickOpen)
        {
            this,
            new Halo(84).At(0, 22),
            anfdmavy.At(0, 126),
            giftBoxRoot.At(0, 22),
            gainItem.Node.At(0, 30),
            openButton.At(0, -114),
        }.Named("Box").Sized(Width, 300);
    }
}
