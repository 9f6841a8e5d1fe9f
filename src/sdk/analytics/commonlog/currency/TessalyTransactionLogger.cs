/*
 * Formats and sends the rows of one transaction, with an id drawn once per instance; make a new
 * instance for each transaction. Inventory rows take their price from TessalyLogger and the
 * balance from Wallet at the moment of the call, while buy rows bring their own price.
 */
using System.Globalization;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;

namespace CorlaModule.CommonLog;

/// <summary>One currency transaction: all the rows sent through it share an id.</summary>
public sealed class TessalyTransactionLogger
{
    readonly string transactionId = Randomness.NewGuid().ToString();

    public void SendInventoryLog(TessalyStatus status, string where, string itemId, int count) =>
        SendLog(status, where, itemId, count, TessalyLogger.GetTotalPrice(itemId, count), Wallet.GetItemCount(itemId));

    public void SendBuyLog(string where, string shopItemId, string shopItemPriceString)
    {
        // Expects a bare number with a decimal point: "4.99" parses, but "4,99" or a currency sign
        // logs an error and sends no row.
        if (float.TryParse(shopItemPriceString, NumberStyles.Float, CultureInfo.InvariantCulture, out float price))
            SendLog(TessalyStatus.BUY, where, shopItemId, 1, price, 0);
        else
            Debugger.Error($"Cannot Parse shopItemPriceString: {where}, {shopItemId}, {shopItemPriceString}");
    }

    public void SendLog(TessalyStatus status, string where, string itemId, int count, float totalPrice, int totalCount)
    {
        // Other rows carry 0 as their purchase count.
        bool isPurchase = status == TessalyStatus.EARN_IAP || status == TessalyStatus.BUY;
        LogHelper.Log(Constants.TessalyInfoEventName,
        [
            transactionId,
            status.ToString(),
            where.ToLowerInvariant(),
            TessalyStage.StageName,
            TessalyLogger.GetAlias(itemId),
            count.ToRowText(),
            totalPrice.ToString("F2", CultureInfo.InvariantCulture),
            Math.Max(totalCount, 0).ToRowText(),
            (isPurchase ? TessalyLogger.PurchasingCount : 0).ToRowText(),
        ]);
    }
}
