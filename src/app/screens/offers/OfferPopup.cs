using CorlaPlatform.Store;

/// <summary>A popup that sells one bundle, and closes once the bundle has arrived.</summary>
public abstract partial class OfferPopup : PopupBase
{
    /// <summary>Nothing is offered to a player who has not yet met every item in it.</summary>
    public static bool AreItemsUnlocked => PlayItemManager.Instance.IsAllUnlocked;

    public override bool UseBlocker => false;

    /// <summary>The bundle's key in <see cref="VQConst.ShopItems"/>.</summary>
    protected abstract string Key { get; }

    protected BundleItemData Bundle => (BundleItemData)VQConst.ShopItems[Key];

    protected virtual string PricePrefix => "";

    public override void OnWillEnter(object? param)
    {
        SetInteractable(true);
        ShowContents(Bundle);
        buyButton.Text = PricePrefix + Bundle.ShopItem?.GetPriceString().Trim();
    }

    public override void OnClickEscape() => OnClickClose();

    public void OnClickBuy()
    {
        // The press is judged first: a press not meant opens no popup, not even the one that says the network is down.
        if (AcceptClick() && Checkout.Choose(Press.Current, Bundle) is { } product && NetworkErrorPopup.CheckOnline())
            BuyAsync(product).Forget();
    }

    public void OnClickClose()
    {
        if (AcceptClick())
            Close(ResultOf(isBought: false));
    }

    /// <summary>What the opener is told.</summary>
    protected virtual object? ResultOf(bool isBought) => isBought;

    async Task BuyAsync(PurchaseSpend product)
    {
        Routine? flight = null;
        bool isBought = false;
        using (Hold())
        {
            SetInteractable(false);
            try
            {
                isBought = await Checkout.BuyAsync(product, Bundle, Name.ToUpperInvariant(), () =>
                    flight = Bundle.GainWithAnimation(coinStart, timerTile.Icon, scissorTile.Icon, bombTile.Icon));
            }
            finally
            {
                SetInteractable(!isBought);
            }

            await MainLoop.WaitWhile(() => flight is { IsDone: false });
        }

        if (isBought)
            Close(ResultOf(isBought: true));
    }

    void SetInteractable(bool isOn) => buyButton.Interactable = closeButton.Interactable = isOn;
}
