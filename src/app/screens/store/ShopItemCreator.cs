/*
 * Builds the store's rows from the catalogue and later only refreshes them. Setup looks up each
 * product's game data by id, and AddRow puts the row on a shelf and in the matching list.
 * CheckActivate goes through those lists, so it has an effect only after Setup. Setup adds without
 * clearing, so it should run once for each instance.
 */
using CorlaPlatform.Store;

/// <summary>The store's shelves: a row for each product that is listed, in the order of the catalogue.</summary>
public sealed class ShopItemCreator : Column
{
    const float RowGap = 14;

    readonly Column bundleShelf = new(RowGap) { Heading("Bundles") };
    readonly Column plainShelf = new(RowGap) { Heading("Coins") };

    public ShopItemCreator()
        : base(gap: 24) => this.With(bundleShelf, plainShelf);

    /// <summary>
    /// Holds the plain rows only; bundles, though also of this type, are in BundleItems.
    /// </summary>
    public List<MyShopItem> ShopItems { get; } = [];

    public List<BundleItem> BundleItems { get; } = [];

    public void Setup()
    {
        foreach (ShopItem item in TessalyContext.Instance.shopItems)
        {
            // Only an id without game data is logged; a product with showInStore off is passed
            // over silently.
            if (!VQConst.ShopItems.TryGetValue(item.id, out ShopItemData? data))
                Log.Warning($"The store does not sell \"{item.id}\": the game has nothing to give for it.");
            else if (data.showInStore)
                AddRow(data, item);
        }
    }

    /// <summary>Hides the rows that are not on sale just now.</summary>
    public void CheckActivate()
    {
        // Rows that go off sale stay on their shelf and in the list, so a later call can show them
        // again.
        BundleItems.ForEach(row => row.CheckActivate());
        ShopItems.ForEach(row => row.CheckActivate());
    }

    static Label Heading(string text) =>
        Texts.Heading(text, 30).Sized(MyShopItem.Width - 16, 40).Aligned(TextAlign.Left).Tinted(Palette.Soft);

    void AddRow(ShopItemData data, ShopItem item)
    {
        // The class of the data picks the shelf, not what it gives: a product that is no bundle
        // goes under "Coins" even if its coin count is 0.
        if (data is BundleItemData bundle)
        {
            BundleItems.Add(new BundleItem(bundle, item));
            bundleShelf.Add(BundleItems[^1]);
        }
        else
        {
            ShopItems.Add(new MyShopItem(data, item));
            plainShelf.Add(ShopItems[^1]);
        }
    }
}
