using CorlaModule.Utility;
using CorlaPlatform.Store;

/// <summary>The store's page. It closes with whether anything was bought.</summary>
public sealed partial class StorePopup : PopupBase
{
    public const string PopupName = "StorePopup";

    const string LogPlace = "STOREPOPUP";
    const float FlightDelaySeconds = 0.5f;

    static bool purchased;

    bool initialized;

    public static StorePopup Instance => SimplePopupManager.Get<StorePopup>(PopupName);

    /// <summary>A coin pack is flying to the counter.</summary>
    public static bool IsAnimating { get; private set; }

    public override bool UseBlocker => false;

    public static void OnClickBuyShopItem(MyShopItem myShopItem)
    {
        // The press is judged first: a press not meant opens no popup, not even the one that says the network is down.
        if (Instance.AcceptClick() && Checkout.Choose(Press.Current, myShopItem.data) is { } product
            && NetworkErrorPopup.CheckOnline())
            Instance.BuyAsync(product, myShopItem).Forget();
    }

    /// <summary>
    /// Asks the store for earlier purchases. The purchase service itself grants those that are owned.
    /// </summary>
    public static void Restore(Action<bool> callback)
    {
        if (Application.IsNetworkReachable)
            RestoreAsync().Forget();
        else
            callback(false);

        async Task RestoreAsync() => callback((await Tessaly.Restore()).ok);
    }

    /// <summary>Flies the coins of a pack, credited already, to the store's counter.</summary>
    public static IEnumerator CoGainCoin(int n, Node startPos)
    {
        IsAnimating = true;
        try
        {
            yield return Wait.Seconds(FlightDelaySeconds);
            yield return Instance.coinOverlay.FlyCoins(n, startPos.Position);
        }
        finally
        {
            IsAnimating = false;
        }
    }

    /// <summary>Takes the store off the screen, if it is there.</summary>
    public static void Dismiss()
    {
        if (SimplePopupManager.IsOpened(PopupName))
            Instance.Close(purchased);
    }

    public override void OnWillEnter(object? param)
    {
        Initialize();
        purchased = false;
        shopItemCreator.CheckActivate();
        shelves.ScrollTo(0);
        coinOverlay.UpdateCountText();
        CoinOverlay.Main.HideStoreButton();
    }

    public override void OnDidLeave()
    {
        bool isShort = !Covers(PlayItemManager.Instance.GetItemCost(ITEM_TYPE.TIMER));
        if (!purchased && isShort && !FreeCoinPopup.IsUnderWay && Stackora.CanShowRewardAd(FreeCoinPopup.Placement))
            SimplePopupManager.PushPopup(FreeCoinPopup.PopupName);
        CoinOverlay.Main.ShowStoreButton();
    }

    public override void OnClickEscape()
    {
        if (IsStable)
            Close(purchased);
    }

    public void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        shopItemCreator.Setup();
        restore.Active = Define.IsIOS;
    }

    public void OnClickStore() => SimplePopupManager.Instance.OnClickOpen(PopupName);

    public void OnClickClose()
    {
        if (AcceptClick())
            Close(purchased);
    }

    public void OnClickRestore()
    {
        if (AcceptClick())
            Restore(_ => shopItemCreator.CheckActivate());
    }

    /// <summary>Any purchase ends the ads, and with them the sale of their removal.</summary>
    public void SetAdfree()
    {
        AdManager.Instance?.Stop();
        shopItemCreator.ShopItems.Find(row => row.data.key == MyShopItem.AdFreeKey)?.Active = false;
    }

    async Task BuyAsync(PurchaseSpend product, MyShopItem row)
    {
        using (Hold())
        {
            Routine? flight = null;
            if (!await Checkout.BuyAsync(product, row.data, LogPlace, () => flight = row.GainItemWithAnimation()))
                return;

            purchased = true;
            await MainLoop.WaitWhile(() => flight is { IsDone: false });
            shopItemCreator.CheckActivate();
        }
    }
}
