/*
 * Looks up shop and inventory items in the catalogue, which LoadScriptable must load first: until
 * then, reading or replacing either array throws. Lookups scan the arrays in order and return the
 * first match, or null when there is none.
 */
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Store;

public sealed partial class TessalyInstance
{
    TessalyScriptable? scriptable;

    public InventoryItem[] inventoryItems
    {
        get => Catalogue.inventoryItems;
        // Replaces the array inside the loaded catalogue object, not a copy held here.
        set => Catalogue.inventoryItems = value;
    }

    public ShopItem[] shopItems
    {
        get => Catalogue.shopItems;
        set => Catalogue.shopItems = value;
    }

    // An empty stand-by catalogue would drop every stored item at the next save, so its absence must fail.
    TessalyScriptable Catalogue =>
        scriptable ?? throw new InvalidOperationException("The shop catalogue is not loaded.");

    public void LoadScriptable()
    {
        scriptable = TessalyScriptable.Load();
        // After a failed load the field stays null, so later lookups throw instead of finding
        // nothing.
        Debugger.Assert(scriptable != null,
            "TessalyScriptable리소스를 로드할 수 없습니다. Platform 가이드에 따라 생성되었는지 확인해주세요.");
    }

    public ShopItem? GetShopItemByID(string? id)
    {
        AssertGiven(id, nameof(GetShopItemByID));
        return Array.Find(shopItems, item => item.id == id);
    }

    /// <summary>
    /// Price ids are matched against productId, so this finds the same item as
    /// GetShopItemByProductID.
    /// </summary>
    public ShopItem? GetShopItemByPriceID(string? id)
    {
        AssertGiven(id, nameof(GetShopItemByPriceID));
        return FindProduct(id);
    }

    public ShopItem? GetShopItemByProductID(string? id)
    {
        AssertGiven(id, nameof(GetShopItemByProductID));
        return FindProduct(id);
    }

    public InventoryItem? GetInventoryItemByID(string? id)
    {
        AssertGiven(id, nameof(GetInventoryItemByID));
        return Array.Find(inventoryItems, item => item.id == id);
    }

    /// <summary>The store product ids of the subscription terms that belong to the given product.</summary>
    public List<string> GetChildProductIDs(string parentProductId)
    {
        Debugger.Assert(!string.IsNullOrEmpty(parentProductId),
            "TessalyInstance.GetChildProductIDs parentProductId instance is null or emtpy");
        if (FindProduct(parentProductId) is not { } parent)
            return [];

        // Terms point to the parent's id, not its product id: for a parent with id "a" and
        // productId "p", passing "p" collects the items whose parentId is "a".
        var children = Array.FindAll(shopItems, item => item.parentId == parent.id);
        return [.. Array.ConvertAll(children, child => child.productId)];
    }

    ShopItem? FindProduct(string? productId) => Array.Find(shopItems, item => item.productId == productId);

    static void AssertGiven(string? id, string lookup)
    {
        // Tested first so that the message is built only for a missing id.
        if (string.IsNullOrEmpty(id))
            Debugger.Assert(false, $"TessalyInstance.{lookup} id instance is null or empty");
    }
}
