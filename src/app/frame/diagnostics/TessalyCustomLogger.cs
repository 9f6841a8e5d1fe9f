/*
 * Turns purchases, rewards and spending into TessalyLogger calls or TessalyTransactionLogger
 * entries. InitLogItemValues supplies the unit prices of items. Things used on the spot are logged
 * as earned and then used, so they leave no balance behind.
 */
using CorlaModule.CommonLog;
using CorlaPlatform.Store;

/// <summary>Reports what the player earns, buys and spends as currency transactions.</summary>
public static class TessalyCustomLogger
{
    const string Coin = "coin";
    /// <summary>
    /// Marks the ids of things that are used at once and so never stay in the inventory.
    /// </summary>
    const string InstantPrefix = "inst_";

    static TessalyScriptable? scriptableObject;

    public static bool IsLogEnable { get; set; } = true;

    public static void InitLogItemValues()
    {
        // Loads the asset once and keeps it. If Load gives null, no prices are set and the next
        // call tries again.
        scriptableObject ??= TessalyScriptable.Load();
        foreach (InventoryItem item in scriptableObject?.inventoryItems ?? [])
            TessalyLogger.SetValue(item.id, item.unitPrice);
    }

    public static void SetFirstStage(string currentLevel) => TessalyStage.SetStageName(currentLevel);

    public static void InventoryLog(TessalyStatus status, string where, string itemId, int count)
    {
        if (IsLogEnable)
            TessalyLogger.InventoryLog(status, where, itemId, count);
    }

    public static void SendIapLog(string where, string shopItemId)
    {
        if (IsLogEnable)
            TessalyLogger.SendIapLog(where, shopItemId);
    }

    public static void ExchangeLog(string where, string useItemId, int useCount, string earnItemId, int earnCount)
    {
        if (IsLogEnable)
            TessalyLogger.ExchangeLog(where, useItemId, useCount, earnItemId, earnCount);
    }

    /// <summary>An item won by watching a video and used at once.</summary>
    public static void AdExchangeLog(string where, string earnItemId, int earnCount)
    {
        if (IsLogEnable)
            TessalyLogger.ExchangeLogByAd(where, earnItemId, earnCount);
    }

    /// <summary>
    /// Logs up to three entries under one transaction logger. The second continue for 100 coins
    /// gives, at "continue_2", 100 coins used, one inst_continue earned and one used.
    /// </summary>
    public static void SendContinueLog(int continueCount, bool isRewardAd, int continueCost)
    {
        const string Continue = InstantPrefix + "continue";
        string where = $"continue_{continueCount}";
        var transaction = new TessalyTransactionLogger();
        // A continue without a price, such as one for a video, has no coin entry.
        if (continueCost > 0)
            transaction.SendInventoryLog(TessalyStatus.USE, where, Coin, continueCost);
        transaction.SendInventoryLog(isRewardAd ? TessalyStatus.EARN_AD : TessalyStatus.EARN, where, Continue, 1);
        transaction.SendInventoryLog(TessalyStatus.USE, where, Continue, 1);
    }

    /// <summary>An item bought with coins and used at once.</summary>
    public static void BuyAndUseLog(string where, int cost, string itemId, int itemCount)
    {
        // The order tells the story: coins go out, the item comes in, the same number of items
        // goes out.
        var transaction = new TessalyTransactionLogger();
        transaction.SendInventoryLog(TessalyStatus.USE, where, Coin, cost);
        transaction.SendInventoryLog(TessalyStatus.EARN, where, InstantPrefix + itemId, itemCount);
        transaction.SendInventoryLog(TessalyStatus.USE, where, InstantPrefix + itemId, itemCount);
    }
}
