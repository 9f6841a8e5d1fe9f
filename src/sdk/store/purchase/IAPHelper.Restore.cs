using CorlaPlatform.Core;
using System.Linq;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.Store;

public sealed partial class IAPHelper
{
    /// <summary>
    /// Asks the store to deliver what is owned again. The goods arrive through <see cref="ProcessPurchase"/>.
    /// </summary>
    [ServicePath("A restore that the store finished lets go of the marks of the purchases that it no longer delivers")]
    public async Task<RestoreOutput> Restore()
    {
        var output = new RestoreOutput { reason = Reason.Unknown };
        bool finished = false;
        RestoreRun? run = null;
        try
        {
            Platform.SetRecoverPoint(RecoverPoint);
            Debugger.Verbose("IAPHelper.Restore ValidateRestore");
            IapValidator.ValidateRestore();
            run = RestoreRun.Begin();
            finished = !AskToRestore(ok =>
            {
                Debugger.Verbose("IAPHelper.Restore OnFinishRestored");
                if (ok)
                    NoteHeard(run);
                output = new RestoreOutput { ok = ok, reason = ok ? Reason.None : Reason.FailRestoreTransactions };
                finished = true;
            });
            Debugger.Verbose("IAPHelper.Restore WaitUntil Start");
            await IapUtils.WaitUntil(() => finished);
            Debugger.Verbose("IAPHelper.Restore WaitUntil End");
        }
        catch (Exception e)
        {
            Debugger.Verbose("IAPHelper.Restore::exception: " + e.Message);
            output = new RestoreOutput { reason = IapUtils.Str2Reason(e.Message) };
        }
        finally
        {
            run?.End();
        }

        Debugger.Verbose("IAPHelper.Restore.Finally");
        Report("Tessaly_Restore", output.ResultWord, output.reason.ToString());
        return output;
    }

    /// <summary>
    /// Grants a delivery that no running purchase asked for. False when the store should keep it pending.
    /// </summary>
    internal bool HandleRestorePurchase(PurchaseEventArgs purchase)
    {
        Debugger.Verbose("IAPHelper.HandleRestorePurchase");
        Debugger.Assert(purchase is not null, "IAPHelper.HandleRestorePurchase purchaseEventArgs instance is null");
        if (purchase?.purchasedProduct is { definition.type: ProductType.Consumable } paid)
        {
            RestoreRun.NoteDelivered(paid.transactionID!);
            return Recover(paid.transactionID!, paid.definition.id);
        }

        try
        {
            RestoreNonConsumableType(purchase!);
            RestoreSubscriptionType(purchase!);
        }
        catch (Exception e)
        {
            Debugger.Verbose("IAPHelper.HandleRestorePurchase::Resotre eexception: " + e.Message);
        }

        // What stays owned is delivered at every start, so nothing is lost if this save fails.
        Prefs.Save();
        return true;
    }

    internal void RestoreNonConsumableType(PurchaseEventArgs purchase)
    {
        if (purchase.purchasedProduct?.definition is not { type: ProductType.NonConsumable } product)
            return;

        ShopItem shopItem = Catalogue.GetShopItemByID(product.id)!;
        ShopItem.Package package = shopItem.rewards[0];
        if (package.GetItem() is { count: not 0 } entry && (entry.IsInfinite || !package.IsInfinite))
            return;
        Debugger.Verbose("IAPHelper.RestoreNonConsumableType::Restoring : " + shopItem.name);
        Wallet.Gain(shopItem, WalletInstance.RestoreTag);
    }

    internal void RestoreSubscriptionType(PurchaseEventArgs purchase)
    {
        const string Prefix = "IAPHelper.RestoreSubscriptionType:: ";
        if (purchase.purchasedProduct is not { definition: { type: ProductType.Subscription, id: var id } } product)
            return;

        SubscriptionInfo info = InfoOf(product);
        Debugger.Verbose(
            $"{Prefix}info.isExpired : {info.isExpired()}, info.getRemainingTime : {info.getRemainingTime()}");
        int held = Wallet.GetItemCount(id);
        if (info.isExpired() == SubscriptionResult.True || info.getRemainingTime() <= TimeSpan.Zero)
        {
            Debugger.Verbose($"{Prefix}{id} has expired");

            // The store takes back a right that has lapsed: no press leads to it, and nothing is spent.
            Wallet.Use(id, held, WalletInstance.RestoreExpiredTag);
        }
        else
        {
            Debugger.Verbose($"{Prefix}{id} hasn't expired");
            if (held < 1)
                Wallet.Gain(Catalogue.GetShopItemByID(id)!, WalletInstance.RestoreTag);
        }

        Debugger.Verbose($"{Prefix}storeSpecificId : {product.definition.storeSpecificId}");
    }

    /// <summary>
    /// A restore that went through has had the store deliver all that it still holds pending: a settled purchase that
    /// it did not deliver again has been confirmed there, and will not come back.
    /// </summary>
    static void NoteHeard(RestoreRun run)
    {
        GrantLedger.Purchases.Heard([
            .. GrantLedger.Purchases.Unconfirmed.Where(id => run.MayBeHeard(id)
                && !unconfirmed.Exists(product => product.transactionID == id)),
        ]);
        Prefs.Save();
    }

    /// <summary>Grants what an earlier run paid for and confirmed, but did not live to save.</summary>
    internal static void RecoverOwedPurchases()
    {
        foreach ((string transactionId, string shopItemId) in GrantLedger.Purchases.Owed())
            Log.Guard(() => Recover(transactionId, shopItemId));
    }

    /// <summary>Whether the grant is on disk, so that the store may forget it.</summary>
    static bool Recover(string transactionId, string shopItemId) => GrantLedger.Purchases.Settle(transactionId, () =>
    {
        ShopItem item = Catalogue.GetShopItemByID(shopItemId)
            ?? throw new InvalidOperationException($"The paid product {shopItemId} is not in the catalogue.");
        if (item.consumable || item.IsSellable)
            Wallet.Gain(item, WalletInstance.RecoveryTag);
        IsRich = true;
        Tessaly.RaiseRecovered(item);
    }) is SaveResult.Written;

    /// <summary>Whether the running store will call back.</summary>
    bool AskToRestore(Action<bool> callback)
    {
        Debugger.Verbose($"IAPHelper.Restore {PlatformContext.storeType} on {Application.Platform}");
        RestoreExtension? answering = ApplicationUtil.IsRuntimeAppleStore ? storeExtension!.Apple
            : ApplicationUtil.IsRuntimeGoogleStore ? storeExtension!.GooglePlay
            : null;
        answering?.RestoreTransactions(callback);
        if (Application.Platform == RuntimePlatform.WindowsStorePlayer)
            storeExtension!.Microsoft.RestoreTransactions();
        return answering != null;
    }
}
