/*
 * Turns game events into rows by creating one TessalyTransactionLogger per call, so the rows of an
 * exchange or a purchase share a transaction id. The game fills the value and alias tables first,
 * and rows look items up in them when they are sent. The purchase count lives in Prefs and so
 * lasts between runs.
 */
using CorlaPlatform.Store;

namespace CorlaModule.CommonLog;

/// <summary>Logs currency transactions, one to a call, priced from a table that the game fills.</summary>
public static class TessalyLogger
{
    const string PurchasingCountKey = "TESSALYLOG.V9";

    static readonly Dictionary<string, float> inventoryValues = [];
    static readonly Dictionary<string, string> inventoryAliases = [];

    /// <summary>The purchases logged on this installation.</summary>
    public static int PurchasingCount
    {
        get => Prefs.GetInt(PurchasingCountKey);
        set
        {
            Prefs.SetInt(PurchasingCountKey, value);
            Prefs.Save();
        }
    }

    public static void SetValue(string itemId, float value) => inventoryValues[itemId] = value;

    public static void SetAlias(string itemId, string alias) => inventoryAliases[itemId] = alias;

    public static string GetAlias(string itemId) => inventoryAliases.GetValueOrDefault(itemId, itemId);

    /// <summary>
    /// An item without a value is priced at 0; one valued at 0.5 gives 1.5 for a count of 3.
    /// </summary>
    public static float GetTotalPrice(string itemId, int count) => inventoryValues.GetValueOrDefault(itemId) * count;

    public static void InventoryLog(TessalyStatus status, string where, string itemId, int count) =>
        new TessalyTransactionLogger().SendInventoryLog(status, where, itemId, count);

    public static void ExchangeLog(string where, string useItemId, int useCount, string earnItemId, int earnCount)
    {
        var transaction = new TessalyTransactionLogger();
        transaction.SendInventoryLog(TessalyStatus.USE, where, useItemId, useCount);
        transaction.SendInventoryLog(TessalyStatus.EARN, where, earnItemId, earnCount);
    }

    public static void ExchangeLogByAd(string where, string useItemId, int useCount)
    {
        // Logs the same item and count as earned by an ad and then used, so the pair nets to zero.
        var transaction = new TessalyTransactionLogger();
        transaction.SendInventoryLog(TessalyStatus.EARN_AD, where, useItemId, useCount);
        transaction.SendInventoryLog(TessalyStatus.USE, where, useItemId, useCount);
    }

    public static void SendIapLog(string where, string shopItemId)
    {
        if (TessalyContext.Instance.GetShopItemByID(shopItemId) is not { } item)
            return;

        // Raised before the rows are sent, because they read it: with 2 purchases stored, the BUY
        // and EARN_IAP rows both carry 3. An unknown shop item has already returned, so it counts
        // nothing.
        PurchasingCount++;
        var transaction = new TessalyTransactionLogger();
        transaction.SendBuyLog(where, shopItemId, item.price);
        foreach (var reward in item.rewards)
            transaction.SendInventoryLog(TessalyStatus.EARN_IAP, where, reward.itemId, reward.count);
    }
}
