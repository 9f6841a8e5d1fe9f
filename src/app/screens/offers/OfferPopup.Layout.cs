public abstract partial class OfferPopup
{
    /// <summary>The heap of coins in the middle of the offer.</summary>
    protected readonly Image coinStart = new Image().Sized(250);

    /// <summary>
    /// This label and the three tiles stay blank until ShowContents fills them, each time the popup
    /// is entered.
    /// </summary>
    readonly Label coinCountText = Texts.Number("", 68).Tinted(Palette.Gold);
    /// <summary>
    /// The icons of the three tiles are also handed to the bundle's gain animation after a
    /// purchase.
    /// </summary>
    readonly RewardTile timerTile = new(Sprites.Timer, "");
    readonly RewardTile scissorTile = new(Sprites.Scissors, "");
    readonly RewardTile bombTile = new(Sprites.Bomb, "");

    /// <summary>
    /// Both buttons are null until Layout has run. OnWillEnter enables them, so a subclass must
    /// build itself through Layout before it is entered.
    /// </summary>
    SlabButton buyButton = null!;
    SlabButton closeButton = null!;

    /// <param name="coinNote">Stands before the number of coins.</param>
    /// <param name="trimmings">Pictures behind and beside the heap of coins.</param>
    protected Node Layout(string title, string pitch, Node? coinNote = null, params Node[] trimmings)
    {
        // The caption is left empty because OnWillEnter writes the price there, behind the
        // subclass's prefix.
        buyButton = Buttons.Primary("", OnClickBuy).Named("Buy").Sized(464, 116);
        var coins = new Row(gap: 14) { new Image(Sprites.Coin).Sized(60), coinCountText };
        var dialog = new Dialog(title, OnClickClose)
        {
            Texts.Body(pitch, 28).Tinted(Palette.Soft),
            new Halo(250) { trimmings, coinStart, Particles.Twinkle(320, 240) },
            coinNote == null ? coins : new Row(gap: 24) { coinNote, coins },
            new Row(gap: 24) { timerTile, scissorTile, bombTile },
            buyButton,
        };
        closeButton = dialog.CloseButton;
        return Dimmed(dialog.At(0, -10));
    }

    void ShowContents(BundleItemData bundle)
    {
        // A bundle without a sprite keeps the picture already set, such as the one that
        // RecordBreakingPopup.Setup chooses just before.
        if (bundle.spriteName != null)
            coinStart.Sprite = SpriteCollection.GetSprite(bundle.spriteName);
        coinCountText.Text = $"{bundle.coin}";
        timerTile.Amount.Text = $"x {bundle.timer}";
        scissorTile.Amount.Text = $"x {bundle.cut}";
        bombTile.Amount.Text = $"x {bundle.bomb}";
    }
}
