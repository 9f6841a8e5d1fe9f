using CorlaModule.Core;
using CorlaPlatform.Store;

/// <summary>The one way in which the game sells a product. What is paid for is saved before anything is animated.</summary>
static class Checkout
{
    /// <summary>Buys a row of <see cref="VQConst.ShopItems"/>. False when nothing was bought.</summary>
    /// <param name="place">The screen's name in the transaction log.</param>
    /// <param name="grant">Credits the goods before it returns.</param>
    public static async Task<bool> BuyAsync(ShopItemData row, string place, Action grant)
    {
        if (row.ShopItem is not { } item || !await PayAsync(item))
            return false;

        grant();
        if (row.key == BeginnersBundle.Key)
            BeginnersBundle.RecordPurchase();
        else if (row.key == WeekendBundle.Key)
            WeekendBundle.RecordPurchase();
        Wallet.Save();

        TessalyCustomLogger.SendIapLog(place, item.id);
        StorePopup.Instance.SetAdfree();
        return true;
    }

    static async Task<bool> PayAsync(ShopItem item)
    {
        ScreenLock.Lock();
        try
        {
            await MainLoop.NextFrame(); // PENDING(PurchaseOutput): instead, return (await Tessaly.Purchase(item.productId)).ok;
            return false;
        }
        finally
        {
            ScreenLock.Unlock();
        }
    }
}
