/*
 * Turns the store's price metadata into the texts shown for the shop items. UpdateServerPrices
 * walks the store's products, and each one first gets a text from its own metadata, which two
 * cases then replace: Windows prices that come without a number, and Amazon subscriptions priced
 * through their child.
 */
using System.Text.RegularExpressions;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.Store;

public sealed partial class IAPHelper
{
    /// <summary>The currencies whose signs our fonts can draw.</summary>
    static readonly string[] symbolSupportIsoTable =
    [
        "USD", "CAD", "AUD", "JPY", "EUR", "GBP", "KRW", "RUB",
        "BRL", "MXN", "CNY", "TWD", "HKD", "INR", "EGP", "TRY",
    ];

    /// <summary>Copies the store's prices into the catalogue and the settings, which the caller saves.</summary>
    public bool UpdateServerPrices()
    {
        try
        {
            foreach (Product product in storeController!.Products)
                UpdateServerPrice(product, storeController);
            return true;
        }
        catch (Exception e)
        {
            // An exception ends the walk, so products before the failing one keep their new prices
            // and those after it their old ones.
            Debugger.Verbose("IAPHelper.UpdateServerPrices::exception.Message: " + e.Message);
            return false;
        }
    }

    internal static string PriceText(ProductMetadata metadata, bool useSymbol) =>
        useSymbol ? metadata.localizedPriceString : $"{metadata.isoCurrencyCode} {metadata.localizedPrice}";

    static void UpdateServerPrice(Product product, StoreController controller)
    {
        ShopItem parent = Catalogue.GetShopItemByID(product.definition.id)!;
        ProductMetadata metadata = product.metadata;
        // For other currencies the code stands in for the sign, as in "CHF 4.9".
        bool useSymbol = Array.IndexOf(symbolSupportIsoTable, metadata.isoCurrencyCode) >= 0;
        parent.SetServerPrice(PriceText(metadata, useSymbol));

        // The Windows store gives some prices only as text.
        if (Application.Platform == RuntimePlatform.WindowsStorePlayer && !useSymbol && metadata.localizedPrice == 0)
        {
            // Keeps only capital letters, digits, dots, commas, white space and plus signs:
            // "฿99.00" leaves "99.00", shown as "THB 99.00".
            string digits = Regex.Replace(metadata.localizedPriceString.Trim(), @"[^A-Z0-9.,\s+]", "");
            parent.SetServerPrice($"{metadata.isoCurrencyCode} {digits}");
        }
        else if (AmazonStoreSupport.SellsThroughTerm(parent))
        {
            AmazonStoreSupport.UpdateServerPrice(parent, controller, useSymbol);
        }
    }
}
