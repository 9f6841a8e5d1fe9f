/*
 * Runs purchases and restores as tasks that nobody awaits, and answers through a callback. A
 * purchase has its press judged first, then goes to the store, and only a paid answer is settled
 * with the item's rewards going into the wallet. A restore starts once the player agrees in an
 * alert, and one that succeeds leaves a flag in the settings. A refused press or a declined alert
 * reaches the callback as UserCancelled, in the same output type as a real result.
 */
using CorlaPlatform.Core;
using Quorvel;
using Quorvel.Diagnostics;

namespace CorlaPlatform.Store;

/// <summary>
/// Buying and restoring for callers that do not await. Unlike <see cref="Tessaly.Purchase"/>, buying grants.
/// </summary>
public static class StoreService
{
    const string RestoredKey = "QuorvelPlatform.Tessaly.Restored";

    /// <param name="press">
    /// What led to the purchase, for the door (<see cref="Tessaly.Approve"/>): one that was not meant buys nothing, as if
    /// the player had cancelled.
    /// </param>
    [ServicePath("Settles the store's paid answer with the goods of the item bought")]
    public static void ProcessBuyItem(Press? press, ShopItem? item, Action<PurchaseOutput>? buyCallback)
    {
        Debugger.Assert(item != null, "item is null");
        if (item == null)
            return;

        Debugger.Assert(item.IsSellable, "item is not sellable :" + item.id);
        Debugger.Log("StoreService.ProcessBuyItem >>> " + item.id);
        // Approve is evaluated before BuyAsync starts, so the press is judged within this call.
        // Only this branch leads to the callback.
        if (item.IsCashPrice())
            BuyAsync(Tessaly.Approve(press, item.productId), item, buyCallback).Forget();
        else if (item.IsActionPrice())
            Debugger.Assert(false, "Action Price item buy : " + item.id);
        else
            Debugger.Assert(false, "StoreService::ProcessBuyItem - Plz Don't use CoinPrice at ProcessBuyItem!!");
    }

    [ServicePath("A restore that the store finished lets go of the marks of the purchases that it no longer delivers")]
    public static void ProcessRestoreAllPurchases(Action<RestoreOutput>? callback) =>
        ProcessRestoreAllPurchasesDetail(callback);

    /// <summary>Asks the player first.</summary>
    [ServicePath("A restore that the store finished lets go of the marks of the purchases that it no longer delivers")]
    public static void ProcessRestoreAllPurchasesDetail(Action<RestoreOutput>? callback)
    {
        Debugger.Assert(callback != null, "callback is null");
        Debugger.Log("StoreService.ProcessRestoreAllPurchasesDetail >>>");
        Platform.SystemAlert("restore", Locale.GetString("restore_message"), "ok", "cancel", isAgreed =>
        {
            // A refusal is answered on the next frame, so the callback does not run inside the
            // alert's handler.
            if (isAgreed)
                RestoreAsync(callback).Forget();
            else
                TaskManager.DoNextFrame(() => callback?.Invoke(new RestoreOutput { reason = Reason.UserCancelled }));
        });
    }

    static async Task BuyAsync(PurchaseSpend? product, ShopItem item, Action<PurchaseOutput>? buyCallback)
    {
        // Null means that Approve refused the press: the store is not asked at all.
        PurchaseOutput output = product == null
            ? new PurchaseOutput { reason = Reason.UserCancelled, detailReason = "not meant" }
            : await Tessaly.Purchase(product);
        // Settle gets the grant as a delegate, before the callback is told. The tag makes the
        // wallet report each reward as bought, not earned.
        if (output.ok)
            Tessaly.Settle(output, () => Wallet.Gain(item, WalletInstance.PurchaseTag));
        Debugger.Log($"StoreService.ProcessBuyItem <<< : {(output.ok ? "S" : "F")} :{item.id}");
        buyCallback?.Invoke(output);
    }

    static async Task RestoreAsync(Action<RestoreOutput>? callback)
    {
        RestoreOutput output = await Tessaly.Restore();
        // Set only on success: a failed restore leaves an earlier mark as it was.
        if (output.ok)
            Prefs.SetInt(RestoredKey, 1);
        Debugger.Log("StoreService.ProcessRestoreAllPurchasesDetail <<< ");
        callback?.Invoke(output);
    }
}
