using CorlaModule.Core;
using CorlaPlatform.Store;

/// <summary>
/// The one way in which the game sells a product. What is paid for is saved before anything is animated.
/// </summary>
static class Checkout
{
    /// <summary>
    /// The row's product, which the door lets the tap's press buy (<see cref="Tessaly.Approve"/>): asked by the tap
    /// before anything else, such as a lock of the screen, whose going would make the next press wait as well.
    /// </summary>
    /// <returns>Null for a press that was not meant, or a row that sells nothing.</returns>
    public static PurchaseSpend? Choose(Press? press, ShopItemData row) =>
        row.ShopItem is { } item ? Tessaly.Approve(press, item.productId) : null;

    /// <summary>Buys a row of <see cref="VQConst.ShopItems"/>. False when nothing was bought.</summary>
    /// <param name="product">What <see cref="Choose"/> let the tap's press buy.</param>
    /// <param name="place">The screen's name in the transaction log.</param>
    /// <param name="grant">Credits the goods before it returns.</param>
    public static async Task<bool> BuyAsync(PurchaseSpend product, ShopItemData row, string place, Action grant)
    {
        if (row.ShopItem is not { } item || item.productId != product.ProductId
            || await PayAsync(product) is not { ok: true } purchase)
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

    static async Task<PurchaseOutput> PayAsync(PurchaseSpend product)
    {
        ScreenLock.Lock();
        try
        {
            return await Tessaly.Purchase(product);
        }
        finally
        {
            ScreenLock.Unlock();
        }
    }
}
