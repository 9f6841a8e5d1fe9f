using CorlaPlatform.Core;
using Lumivale.StandIns;

namespace CorlaPlatform.Store;

/// <summary>The game's entry to the store.</summary>
public static class Tessaly
{
    /// <summary>
    /// Raised, before the wallet is saved, when goods are granted that were paid for in an earlier run.
    /// </summary>
    public static event Action<ShopItem>? OnRecovered;

    /// <summary>What the door to purchases takes, one a press: a purchase sheet shown.</summary>
    public const string PurchaseKind = "purchase sheet shown";

    /// <summary>Called at the end of every initialization, good or bad.</summary>
    public static Action? OnFinishInitialize { get; set; }

    /// <summary>Whether the player has ever paid.</summary>
    public static bool IsRich => IAPHelper.IsRich;

    public static InitStateType InitState => IAPHelper.InitState;

    public static bool IsInitialized => InitState == InitStateType.Initialized;

    public static bool IsPurchasing => IAPHelper.IsPurchasing;

    public static Task<InitializationOutput> Initialize() => IAPHelper.Instance.Initialize();

    /// <summary>
    /// The door to purchases: it judges the press that led here, once (<see cref="Press.Allows"/>), and lets it buy the
    /// product, which <see cref="Purchase"/> then asks the store for. Nothing else happens, so a screen asks it before
    /// it locks itself for the purchase: a refused press does nothing that can be seen.
    /// </summary>
    /// <returns>Null for a press that was not meant, or no press at all.</returns>
    public static PurchaseSpend? Approve(Press? press, string productId) =>
        Press.Allows(press, $"The purchase of {productId}", PurchaseKind, 1) ? new PurchaseSpend(productId) : null;

    /// <summary>
    /// Buys the product that the door let a press buy, and grants nothing: on ok, the caller grants through
    /// <see cref="Settle"/>.
    /// </summary>
    [ServicePath("Confirms to the store the deliveries held back, once their record is on disk")]
    public static Task<PurchaseOutput> Purchase(PurchaseSpend product) => product.Take()
        ? IAPHelper.Instance.Purchase(product.ProductId)
        : Task.FromResult(new PurchaseOutput { reason = Reason.AlreadyOnProcess, detailReason = "bought once" });

    /// <summary>
    /// Runs the grant of a purchase and saves it, together with the mark that nothing more is owed. A purchase that
    /// is never settled is granted from the catalogue at the next launch. Only an answer of <see cref="Purchase"/>
    /// that was paid settles, once.
    /// </summary>
    [ServicePath("Settles a paid answer of the store with its goods, once")]
    public static void Settle(PurchaseOutput purchase, Action grant) => IAPHelper.Settle(purchase, grant);

    [ServicePath("A restore that the store finished lets go of the marks of the purchases that it no longer delivers")]
    public static Task<RestoreOutput> Restore() => IAPHelper.Instance.Restore();

    public static bool UpdateServerPrices() => IAPHelper.Instance.UpdateServerPrices();

    public static void OpenStore(string? storeParam = null, bool reviewPage = false) =>
        IAPHelper.Instance.OpenStore(storeParam, reviewPage);

    public static void SearchStore(string? keyword) => IAPHelper.Instance.SearchStore(keyword);

    public static SubscriptionInfo? GetSubscriptionInfoById(string id) =>
        IAPHelper.Instance.GetSubscriptionInfoById(id);

    public static List<SubscriptionInfo> GetSubscriptionInfoList() => IAPHelper.Instance.GetSubscriptionInfoList();

    /// <inheritdoc cref="IAPHelper.Refund"/>
    internal static void Refund(string priceId) => IAPHelper.Instance.Refund(priceId);

    public static void DisableCashPurchase() => IAPHelper.Instance.DisableCashPurchase();

    public static void DisableShopItemByPriceID(string priceId) => IAPHelper.Instance.DisableShopItemByPriceID(priceId);

    internal static void RaiseRecovered(ShopItem item) => Log.Raise(OnRecovered, item);
}
