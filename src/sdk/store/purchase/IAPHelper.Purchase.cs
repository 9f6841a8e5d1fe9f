using System.Globalization;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Pirrel;
using Quorvel;

namespace CorlaPlatform.Store;

public sealed partial class IAPHelper
{
    const float AdlessSecondsAfterPurchase = 50;
    const int LongestReasonText = 64;

    static PurchaseOutput _latestPurchaseOutput = new();

    /// <summary>The id of the product that the store is being asked for; null once it has answered.</summary>
    static string? awaitedId;

    /// <summary>
    /// Deliveries that the store still holds pending because our record of them could not be saved. It refuses to
    /// sell their products again until they are confirmed, so they are, once the record is on disk.
    /// </summary>
    static readonly List<Product> unconfirmed = [];

    /// <summary>True until the answer has been picked up, so that no second purchase can overwrite it.</summary>
    public static bool IsPurchasing { get; private set; }

    /// <summary>Buys a product for a press that the door has judged (<see cref="Tessaly.Purchase"/>).</summary>
    internal async Task<PurchaseOutput> Purchase(string productId)
    {
        Debugger.Verbose("IAPHelper.Purchase");
        Debugger.Assert(!string.IsNullOrEmpty(productId), "IAPHelper.Purchase productID instance is null or empty");
        Platform.SetRecoverPoint(RecoverPoint);
        double startSeconds = Time.Real;
        AdManager.Instance?.SkipInterstitial(AdlessSecondsAfterPurchase);
        Report("purchase", Constants.TRY, productId, Profile.LastStageName);

        PurchaseOutput output;
        try
        {
            output = await BuyAsync(productId);
        }
        catch (Exception e)
        {
            Debugger.Verbose("IAPHelper.Purchase Exception");
            output = new PurchaseOutput { reason = IapUtils.Str2Reason(e.Message), transactionId = "" };
        }

        float seconds = (float)(Time.Real - startSeconds);
        Report(
            "purchase",
            output.ResultWord,
            productId,
            ReasonText(output),
            seconds,
            output.transactionId,
            Profile.LastStageName);
        if (output.ok)
            Log.Guard(productId, ReportRevenue);
        return output;
    }

    public void SetPurchasedUserProperty(ShopItem shopItem)
    {
        Debugger.Assert(shopItem is not null, "IAPHelper.SetPurchasedUserProperty shopItem instance is null");
        int rounded = (int)Math.Round(PriceOf(shopItem!) ?? 0, MidpointRounding.ToEven);
        AnalyticsHelper.SetUserProperty("total_purchase_count", Text(Platform.TotalPurchaseCount += 1));
        AnalyticsHelper.SetUserProperty("total_purchase_amount", Text(Platform.TotalPurchaseAmount += rounded));
        AnalyticsHelper.SetUserProperty("ltv", Text(Platform.LTV += rounded));
        Prefs.Save();

        static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);
    }

    internal PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase)
    {
        Debugger.Verbose("IAPHelper.ProcessPurchase");
        if (awaitedId != null && (purchase.purchasedProduct?.definition.id ?? awaitedId) == awaitedId)
        {
            ProcessPurchaseAsync(purchase).Forget();
            return PurchaseProcessingResult.Pending;
        }

        try
        {
            if (HandleRestorePurchase(purchase))
                return PurchaseProcessingResult.Complete;

            HoldConfirmation(purchase.purchasedProduct!);
            return PurchaseProcessingResult.Pending;
        }
        catch (Exception e)
        {
            Debugger.Error("IAPHelper.ProcessPurchase Restore Failed " + e.Message);
            return PurchaseProcessingResult.Pending;
        }
    }

    /// <summary>Ends the running purchase with the store's delivery.</summary>
    internal Task ProcessPurchaseAsync(PurchaseEventArgs purchase)
    {
        Debugger.Verbose("IAPHelper.ProcessPurchaseAsync");
        Product? product = purchase.purchasedProduct;
        Conclude(product == null
            ? new PurchaseOutput { reason = Reason.NullProduct, detailReason = "product is null" }
            : new PurchaseOutput
            {
                ok = true,
                transactionId = product.transactionID,
                detailReason = "",
                Paid = new PaidAnswer(product.transactionID!),
            });

        // The store forgets a confirmed purchase, so the debt is on our disk first. If the save fails or a hold puts
        // it off, the purchase stays with the store until a write has put the debt there.
        if (product == null || GrantLedger.Purchases.RecordOwed((product.transactionID!, product.definition.id))
            is SaveResult.Written)
            Confirm(product);
        else
            HoldConfirmation(product);
        if (product is { metadata: var metadata })
        {
            Log.Guard(() => PurchaseService.ReportTransaction(
                product.definition.id, metadata.localizedPrice, metadata.isoCurrencyCode, product.receipt));
        }

        Debugger.Verbose("IAPHelper.ProcessPurchaseAsync Done");
        return Task.CompletedTask;
    }

    internal void OnPurchaseFailed(Product? product, PurchaseFailureReason reason)
    {
        TransactionHistoryExtension? history = storeExtension?.TransactionHistory;
        Debugger.Verbose(
            $"IAPHelper.OnPurchaseFailed::product.definition.id: {product?.definition.id}, reason: {reason}, "
            + $"LastStoreSpecificPurchaseErrorCode: {history?.LastStoreSpecificPurchaseErrorCode}, "
            + $"LastPurchaseFailureDescription: {history?.LastPurchaseFailureDescription}");
        Debugger.Assert(product != null, "IAPHelper.OnPurchaseFailed product instance is null");
        Conclude(new PurchaseOutput
        {
            reason = IapUtils.Str2Reason(reason.ToString()),
            transactionId = product?.transactionID ?? "",
        });
    }

    static void HoldConfirmation(Product product)
    {
        if (!unconfirmed.Contains(product))
            unconfirmed.Add(product);
    }

    /// <summary>
    /// Confirms the deliveries held back, if our record of them, owed or granted, is on disk by now, in every copy of
    /// the settings: not while a save fails, nor while a hold puts it off. A record that reached only the newest copy
    /// would be lost with it, and the store would have forgotten the purchase. The settings retry a failed save by
    /// themselves, and say when a write has reached the disk.
    /// </summary>
    void ConfirmHeldBack()
    {
        if (unconfirmed.Count == 0 || storeController == null || Prefs.SaveEverywhere() != SaveResult.Written)
            return;

        foreach (Product product in unconfirmed)
            Confirm(product);
        unconfirmed.Clear();
    }

    /// <summary>
    /// Tells the store that the purchase is delivered, after which it forgets it: only once our record of it, owed or
    /// granted, is on disk.
    /// </summary>
    [RawChange]
    void Confirm(Product? product) => storeController!.ConfirmPendingPurchase(product);

    static void Conclude(PurchaseOutput output)
    {
        _latestPurchaseOutput = output;
        awaitedId = null;
    }

    static string ReasonText(PurchaseOutput output) =>
        output is { reason: Reason.Unknown, detailReason: { Length: > 0 } detail }
        ? detail[..Math.Min(detail.Length, LongestReasonText)]
        : output.reason.ToString();

    static void ReportRevenue(string productId)
    {
        ShopItem item = Catalogue.GetShopItemByPriceID(productId)!;
        if (PriceOf(item) is not { } price)
        {
            Debugger.Error("can't parse ShopItem price to float : " + productId);
            return;
        }

        (ActionEventManager.GetActionEvent(AnalyticsBase.Constants.AEO_Events.PURCHASE) as PurchaseEvent)?.AddPrice(
            (float)price);
        PirrelHelper.UpdatePurchase(item.id, item.price).Forget();
    }

    async Task<PurchaseOutput> BuyAsync(string productId)
    {
        Debugger.Assert(storeController != null, "storeController instance is null");
        IapValidator.ValidatePurchase(productId, storeController);
        ShopItem? shopItem = Catalogue.GetShopItemByProductID(productId);
        if (AmazonStoreSupport.SellsThroughTerm(shopItem!))
            shopItem = AmazonStoreSupport.GetChildShopItem(productId);
        Debugger.Assert(shopItem != null, "shopItem instance is null");

        ConfirmHeldBack();

        // The store never answers within the call, so the flag is set only once the request has been taken.
        storeController!.InitiatePurchase(storeController.WithID(shopItem!.id)!);
        awaitedId = shopItem.id;
        IsPurchasing = true;
        await IapUtils.WaitUntil(() => awaitedId == null);
        IsPurchasing = false;

        PurchaseOutput output = _latestPurchaseOutput;
        if (output.ok)
        {
            IsRich = true;
            Log.Guard(shopItem, SetPurchasedUserProperty);
        }

        return output;
    }

    /// <summary>
    /// Runs the grant of a paid answer of the store, and marks its debt settled in the same write. Only the store's
    /// own answers settle, each once, and only the purchase that the store answered: one made or changed elsewhere
    /// would mark a debt paid that is still to be granted, and lose the goods. A grant that throws leaves the debt
    /// owed, and the next launch grants it.
    /// </summary>
    internal static void Settle(PurchaseOutput purchase, Action grant)
    {
        if (purchase.Paid is not { } paid || !paid.Take())
        {
            Debugger.Error($"IAPHelper.Settle: {purchase.transactionId} is no paid answer of the store still to settle; "
                + "nothing settled");
            return;
        }

        GrantLedger.Purchases.Settle(paid.TransactionId, grant);
    }
}
