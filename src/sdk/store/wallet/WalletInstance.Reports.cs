/*
 * Tells the analytics what the wallet gained or used, and adds the worth of coins to the action
 * events. The gain and use paths call in after changing the entry, so its count is already the new
 * balance. The tag passed along decides whether a report is made at all, and whether a gain counts
 * as bought.
 */
using CorlaPlatform.AnalyticsBase;
using static CorlaPlatform.AnalyticsBase.Constants;

namespace CorlaPlatform.Store;

public sealed partial class WalletInstance
{
    internal const string PurchaseTag = "iap";
    internal const string RecoveryTag = "recovery";
    internal const string RestoreTag = "restore";
    internal const string RestoreExpiredTag = "restore_expired";
    const float PriceStepsPerUnit = 10000;

    public void SendGainActionEvent(float price) =>
        (ActionEventManager.GetActionEvent(AEO_Events.GAIN_COIN_PRICE) as GainCoinPriceEvent)?.AddPrice(price);

    public void SendUseActionEvent(float price) =>
        (ActionEventManager.GetActionEvent(AEO_Events.USE_COIN_PRICE) as UseCoinPriceEvent)?.AddPrice(price);

    /// <summary>
    /// For a take, count is what was really taken: asked for 5 of 3 held, GainTrusted passes -3,
    /// which is logged but adds no coin worth.
    /// </summary>
    void ReportGain(InventoryItem entry, int count, string? where, bool isBought)
    {
        if (where == RestoreTag)
            return;

        var unitPrice = RoundedUnitPrice(entry);
        if (isBought)
            AnalyticsHelper.LogItemBuy(entry.id, count, entry.count, where, unitPrice);
        else
            AnalyticsHelper.LogItemEarn(entry.id, count, entry.count, where, unitPrice);

        // The worth of the coins gained: a take gains none, and is no spend of the player's either.
        if (entry.id == ActionEventManager.CoinInventoryId && count > 0)
            SendGainActionEvent(unitPrice * count);
    }

    void ReportUse(InventoryItem entry, int count, string? where)
    {
        if (where == RestoreExpiredTag)
            return;

        var unitPrice = RoundedUnitPrice(entry);
        AnalyticsHelper.LogItemUse(entry.id, count, entry.count, where, unitPrice);
        if (entry.id == ActionEventManager.CoinInventoryId)
            SendUseActionEvent(unitPrice * count);
    }

    /// <summary>
    /// Rounds to four decimals: 0.01234 becomes 123 steps, reported as 0.0123.
    /// </summary>
    static float RoundedUnitPrice(InventoryItem entry) =>
        MathF.Round(entry.unitPrice * PriceStepsPerUnit) / PriceStepsPerUnit;
}
