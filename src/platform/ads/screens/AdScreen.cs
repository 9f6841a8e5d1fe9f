/*
 * Lays out the page that the sample ads share and ends each ad with a result. A subclass hands its
 * scene, texts and own controls to Page from its Build. The close button, Escape and any control
 * given Close all end in Finish, with IsRewardEarned read at that moment.
 */
namespace Lumivale.StandIns;

/// <summary>A full-screen sample ad: a moving picture on a card. Its result is whether it earned a reward.</summary>
public abstract class AdScreen(string name) : SystemScreen<bool>(name, coversGame: true)
{
    private protected const float CardWidth = SampleScene.Width;
    /// <summary>
    /// The card reaches from 506 down to -434 (36 plus and minus 470), so the header row lies above
    /// it and the footer below.
    /// </summary>
    private protected const float HeaderY = 572;
    private protected const float FooterY = -536;

    const float CardY = 36;
    const float CardHeight = 940;
    const float CardRadius = 44;
    const float TextWidth = CardWidth - 2 * PlainTheme.Margin;

    private protected static readonly Color Gold = Color.Hex("#ffc94a");
    private protected static readonly Color Mist = Color.Hex("#b9c3e4");
    static readonly Color Backdrop = Color.Hex("#0d1128");

    /// <summary>Closing now earns the reward.</summary>
    public virtual bool IsRewardEarned => false;

    protected override void OnEscape() => Close();

    private protected void Close() => Finish(IsRewardEarned);

    private protected Node Page(Node scene, string brand, string slogan, params Node[] controls)
    {
        // The scene takes the top 700 of 940. The 240 left are centred on -350, half the scene's
        // height. The mask comes last, to cover the scene's corners in the page's own colour.
        Node card = new Node("Card").Sized(CardWidth, CardHeight).At(0, CardY).With(
            new Image(Color.White).Stretched(),
            scene.Docked(Anchor.Top),
            new Column(6)
            {
                PlainText.Title(brand, TextWidth),
                PlainText.Body(slogan, TextWidth),
                new Node().Sized(8),
                PlainText.Caption("A made-up product. Nothing is sold here.", TextWidth),
            }.At(0, -SampleScene.Height / 2),
            new Image(AdArt.CornerMask(CardRadius, Backdrop)).Stretched(-AdArt.MaskBleed));
        return new Node("Page").Stretched().With(
            new Image(Backdrop).FillingScreen(),
            card,
            PlainParts.Tag("SAMPLE AD", Gold).Pivoted(Anchor.Left).At(-CardWidth / 2, HeaderY),
            PlainButtons.Close(Close).At(CardWidth / 2 - 32, HeaderY)).With(controls);
    }
}
