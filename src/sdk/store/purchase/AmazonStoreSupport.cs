/*
 * Finds the one child product that stands for a parent subscription, to buy it or to show its
 * price. Both paths go through OnlyChild, which wants exactly one candidate. Without it a purchase
 * throws, as charging for a guessed term would be wrong, while a price update only warns, so that
 * the other products still get their prices.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.Store;

/// <summary>
/// On the Amazon Appstore a subscription is bought and priced through its only term, a child shop item.
/// </summary>
public static class AmazonStoreSupport
{
    public static ShopItem? GetChildShopItem(string parentProductID, string? childProductID = null)
    {
        childProductID = OnlyChild(parentProductID, childProductID, out string children)
            ?? throw new InvalidOperationException(
                $"There is not one child id corresponding to the parent id({parentProductID}), so it is not possible "
                + $"to specify which child product to pay for.\nchildProductIDs: {children}");
        return TessalyInstance.Instance.GetShopItemByProductID(childProductID);
    }

    public static void UpdateServerPrice(
        ShopItem parentProduct, StoreController storeController, bool useSymbol, string? childProductID = null)
    {
        string parentId = parentProduct.productId;
        if (OnlyChild(parentId, childProductID, out string children) is { } child)
        {
            // The text comes from the child's metadata, but useSymbol was chosen by the caller
            // from the parent's currency.
            parentProduct.SetServerPrice(
                IAPHelper.PriceText(storeController.WithStoreSpecificID(child)!.metadata, useSymbol));
            return;
        }

        Debugger.Warning(
            $"There is not one child id corresponding to the parent id({parentId}), so it is not possible to specify "
            + $"which child price to use for UpdateServerPrice.\nThe parent id({parentId})'s server price will set to 0"
            + $"\nchildProductIDs: {children}");
    }

    internal static bool SellsThroughTerm(ShopItem item) =>
        ApplicationUtil.IsRuntimeAmazonStore && item.productType == ProductType.Subscription;

    /// <summary>
    /// A given id is taken as it is, without a look at the parent's children; null or empty means
    /// none was given. Children "a" and "b" with nothing given yield null and the list "a,b", which
    /// the callers put in their messages; with "b" given, the result is "b".
    /// </summary>
    static string? OnlyChild(string parentProductID, string? given, out string children)
    {
        List<string> ids = string.IsNullOrEmpty(given)
            ? TessalyInstance.Instance.GetChildProductIDs(parentProductID)
            : [given];
        children = string.Join(",", ids);
        return ids is [var only] ? only : null;
    }
}
