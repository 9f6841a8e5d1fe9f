using CorlaPlatform.Store;

/// <summary>What the game gives for a store product, and how the store lists it.</summary>
public class ShopItemData(string key, int coin, string? spriteName, bool showInStore)
{
    public readonly string key = key;
    public readonly int coin = coin;

    /// <summary>The row's picture; null keeps the one of the layout.</summary>
    public readonly string? spriteName = spriteName;

    public readonly bool showInStore = showInStore;

    ShopItem? shopItem;

    /// <summary>The product's catalogue record; null when the catalogue has none.</summary>
    public ShopItem? ShopItem => shopItem ??= TessalyContext.Instance.GetShopItemByID(key);
}
