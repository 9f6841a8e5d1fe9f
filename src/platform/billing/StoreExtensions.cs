namespace Lumivale.StandIns;

/// <summary>What the purchase service offers for each store. The one local store answers for all of them.</summary>
public sealed class StoreExtensions(StoreController controller)
{
    public AppleExtension Apple { get; } = new(controller);

    public RestoreExtension GooglePlay { get; } = new(controller);

    public RestoreExtension Microsoft { get; } = new(controller);

    public TransactionHistoryExtension TransactionHistory { get; } = new(controller);
}

/// <summary>
/// Delivers everything that is owned or pending once more. As a phone's store does, it answers only after the
/// deliveries, in a later frame, so that another restore may begin in between.
/// </summary>
public class RestoreExtension(StoreController controller)
{
    public void RestoreTransactions(Action<bool>? callback = null) => MainLoop.Post(() =>
    {
        bool fails = BillingScript.RestoreFails;
        if (!fails)
            controller.DeliverAll();
        MainLoop.Post(() => callback?.Invoke(!fails));
    });
}

/// <summary>The Apple store's extras. Here nothing is deferred and nothing has an introductory price.</summary>
public sealed class AppleExtension(StoreController controller) : RestoreExtension(controller)
{
    public Action<Product>? PurchaseDeferredListener { get; set; }

    public Dictionary<string, string> GetIntroductoryPriceDictionary() => [];
}

/// <summary>Why the last purchase failed; empty texts when none has.</summary>
public sealed class TransactionHistoryExtension(StoreController controller)
{
    public string LastStoreSpecificPurchaseErrorCode => $"{controller.LastFailure}";

    public string LastPurchaseFailureDescription =>
        controller.LastFailure is { } reason ? $"The test purchase ended with {reason}." : "";
}
