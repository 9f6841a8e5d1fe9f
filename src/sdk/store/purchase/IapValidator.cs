/*
 * Decides whether initializing, buying or restoring may start, going by the network, the state of
 * IAPHelper and the catalogue. Each operation's method runs its checks in order and stops at the
 * first that fails, so the order decides which Reason is reported. IAPHelper catches the exception
 * and turns its message back into that Reason.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.Store;

/// <summary>
/// The checks before each store operation. A failing one throws with the <see cref="Reason"/> as its message.
/// </summary>
public static class IapValidator
{
    public static void ValidateInternetReachability() =>
        Require(Application.IsNetworkReachable, Reason.NetworkNotReachable);

    /// <summary>
    /// The two state checks together leave only None, so a start that failed may be repeated.
    /// </summary>
    public static void ValidateInitialization()
    {
        ValidateInternetReachability();
        Require(IAPHelper.InitState != InitStateType.Initializing, Reason.AlreadyOnProcess);
        Require(!IsInitialized(), Reason.AlreadyInitialized);
    }

    public static void ValidatePurchase(string productId, StoreController? storeController)
    {
        ValidateInternetReachability();
        Require(IsInitialized(), Reason.Uninitialized);
        Require(!IAPHelper.IsPurchasing, Reason.AlreadyOnProcess);
        Require(IsValidProductId(productId), Reason.InvalidProductId);
        // Cannot be null here, because the product id check above has already found the item.
        string id = TessalyInstance.Instance.GetShopItemByProductID(productId)!.id;
        Require(IsValidShopItemId(id), Reason.InvalidId);
        // A missing controller and a product that the controller does not know both end as
        // NullProduct.
        Require(storeController?.WithID(id) != null, Reason.NullProduct);
    }

    public static void ValidateRestore()
    {
        ValidateInternetReachability();
        Require(IsInitialized(), Reason.Uninitialized);
        Require(IsStoreTypeWhichCanRestore(), Reason.UnsupportedStoreType);
    }

    public static bool IsValidProductId(string? productId)
    {
        Debugger.Assert(
            !string.IsNullOrEmpty(productId), "IapValidator.IsValidProductId productId instance is null or empty");
        return TessalyInstance.Instance.GetShopItemByProductID(productId) != null;
    }

    public static bool IsValidShopItemId(string? id)
    {
        Debugger.Assert(!string.IsNullOrEmpty(id), "IapValidator.IsValidShopItemId id instance is null or empty");
        return TessalyInstance.Instance.GetShopItemByID(id) != null;
    }

    public static bool IsStoreTypeWhichCanRestore() =>
        ApplicationUtil.IsGoogleStore || ApplicationUtil.IsAppleStore || ApplicationUtil.IsWindowsStore;

    public static bool IsInitialized() => IAPHelper.InitState == InitStateType.Initialized;

    /// <summary>
    /// The message must be the bare name, since IapUtils.Str2Reason parses it back: "InvalidId"
    /// returns as Reason.InvalidId, but with any words added it would become Unknown.
    /// </summary>
    static void Require(bool condition, Reason otherwise)
    {
        if (!condition)
            throw new InvalidOperationException(otherwise.ToString());
    }
}
