public static partial class VQConst
{
    /// <summary>What each store product gives, by product id, in the order of the catalogue.</summary>
    public static IReadOnlyDictionary<string, ShopItemData> ShopItems { get; } = ByKey(
    [
        // key, coins, timers, cuts, bombs, picture
        new BundleItemData("beginners", 450, 1, 1, 1, "iap_icon_coin_01", limited: true, showInStore: true),
        new BundleItemData("weekend", 2550, 5, 5, 5, "iap_icon_coin_02", limited: true, showInStore: true),
        new BundleItemData("merge", 2500, 5, 10, 10, "iap_icon_coin_02", limited: false, showInStore: true),
        new BundleItemData("star", 4800, 7, 15, 15, "iap_icon_coin_03", limited: false, showInStore: true),
        new BundleItemData("blast", 8000, 10, 20, 20, "iap_icon_coin_04", limited: false, showInStore: true),
        new BundleItemData("winner", 15500, 20, 30, 30, "iap_icon_coin_05", limited: false, showInStore: true),
        new BundleItemData("recordbreaking1", 550, 3, 3, 3, null, limited: false, showInStore: false),
        new BundleItemData("recordbreaking2", 1800, 4, 4, 4, null, limited: false, showInStore: false),
        new BundleItemData("recordbreaking3", 3500, 10, 10, 10, null, limited: false, showInStore: false),
        new ShopItemData("coin200", 200, "image_coin_01", showInStore: true),
        new ShopItemData("coin750", 750, "image_coin_02", showInStore: true),
        new ShopItemData("coin1200", 1200, "image_coin_03", showInStore: true),
        new ShopItemData("coin2550", 2550, "image_coin_03", showInStore: true),
        new ShopItemData("coin5500", 5500, "image_coin_04", showInStore: true),
        new ShopItemData("coin14500", 14500, "image_coin_04", showInStore: true),
        new ShopItemData("adfree", 0, "image_ads", showInStore: true),
    ]);

    /// <summary>
    /// Indexes the rows by their own keys for ShopItems. It runs in the static initialisation of
    /// VQConst, so an exception here surfaces as a TypeInitializationException where the class's
    /// static fields are first needed, and not only in the shop. Constants such as board_width are
    /// compiled into their users and do not trigger it.
    /// </summary>
    static OrderedDictionary<string, ShopItemData> ByKey(ShopItemData[] rows)
    {
        // Enumerates in the order of insertion, which a plain Dictionary does not promise:
        // "beginners" comes first and "adfree" last, as the rows are written.
        var byKey = new OrderedDictionary<string, ShopItemData>();
        // Add throws on a repeated key, where the indexer would silently replace the earlier
        // product.
        foreach (var row in rows)
            byKey.Add(row.key, row);
        return byKey;
    }
}
