using CorlaModule.Core;
using CorlaPlatform.Store;

/// <summary>
/// The one way in which the game sells a product. What is paid for is saved before anything is animated.
/// </summary>
static class Checkout
{
    /// <summary>Buys a row of <see cref="VQConst.ShopItems"/>. False when nothing was bought.</summary>
    /// <param name="place">The screen's name in the transaction log.</param>
    /// <param name="press">What led to the purchase: one that was not meant buys nothing.</param>
    /// <param name="grant">Credits the goods before it returns.</param>
    public static async Task<bool> BuyAsync(Press? press, ShopItemData row, string place, Action grant)
    {
        // Asked before the screen is locked, whose going would make the next press wait as well.
        if (row.ShopItem is not { } item || !Press.Allows(press, $"The purchase of {item.productId}")
            || await PayAsync(press, item) is not { ok: true } purchase)
            return false;

        Tessaly.Settle(purchase, () =>
        {
            grant();
            RecordOffer(item);
        });

        TessalyCustomLogger.SendIapLog(place, item.id);
        StorePopup.Instance.SetAdfree();
        return true;
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void FollowRecoveries() => Tessaly.OnRecovered += RecordOffer;

    static void RecordOffer(ShopItem item)
    {
        if (item.id == BeginnersBundle.Key)
            BeginnersBundle.RecordPurchase();
        else if (item.id == WeekendBundle.Key)
            WeekendBundle.RecordPurchase();
    }

    static async Task<PurchaseOutput> PayAsync(Press? press, ShopItem item)
    {
        ScreenLock.Lock();
        try
        {
            return await Tessaly.Purchase(press, item.productId);
        }
        finally
        {
            ScreenLock.Unlock();
        }
    }
}
