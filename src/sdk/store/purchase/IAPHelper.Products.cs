using System.Linq;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.Store;

public sealed partial class IAPHelper
{
    public SubscriptionInfo? GetSubscriptionInfoById(string id)
    {
        Debugger.Verbose("IAPHelper.GetSubscriptionInfoById::id : " + id);
        return Ask(
            nameof(GetSubscriptionInfoById),
            products => InfoOf(products.First(product => product.definition.id == id)));
    }

    public List<SubscriptionInfo> GetSubscriptionInfoList()
    {
        Debugger.Verbose("IAPHelper.GetSubscriptionInfoList");
        return Ask(nameof(GetSubscriptionInfoList), products => products
            .Where(product => product is { definition.type: ProductType.Subscription, hasReceipt: true })
            .Select(InfoOf)
            .ToList()) ?? [];
    }

    /// <summary>
    /// Takes a product's goods out of the wallet, which the caller saves. Only the store knows that its money went
    /// back, so only the store takes them.
    /// </summary>
    internal void Refund(string priceId)
    {
        if (Catalogue.GetShopItemByPriceID(priceId) is { } item)
            Wallet.Refund(item);
        else
            Debugger.Assert(false, "IAPHelper.Refund::sitem is null - productId: " + priceId);
    }

    /// <summary>Switches off everything that costs money, for the rest of this run.</summary>
    public void DisableCashPurchase()
    {
        Debugger.Verbose("IAPHelper.DisableCashPurchase::");
        foreach (ShopItem item in Catalogue.shopItems.Where(item => item.IsCashPrice()))
            item.enabled = false;
    }

    /// <summary>Switches off one product, for the rest of this run.</summary>
    public void DisableShopItemByPriceID(string priceId)
    {
        string line = "IAPHelper.DisableShopItemByPriceID::priceID: " + priceId;
        Debugger.Verbose(line);
        Debugger.Assert(!string.IsNullOrEmpty(priceId), "IAPHelper.DisableShopItemByPriceID priceId is null or empty");
        ShopItem? item = Catalogue.GetShopItemByPriceID(priceId);
        Debugger.Assert(item != null, line);
        item?.enabled = false;
    }

    SubscriptionInfo InfoOf(Product product) =>
        new(product, intro_dict.GetValueOrDefault(product.definition.storeSpecificId));

    T? Ask<T>(string operation, Func<IReadOnlyList<Product>, T> question) where T : class
    {
        if (InitState != InitStateType.Initialized)
        {
            Debugger.Verbose($"IAPHelper.{operation} - IAPHelper.Instance hasn't initialized");
            return null;
        }

        try
        {
            return question(storeController!.Products);
        }
        catch (Exception e)
        {
            Debugger.Verbose($"IAPHelper.{operation}::exception: {e.Message}");
            return null;
        }
    }
}
