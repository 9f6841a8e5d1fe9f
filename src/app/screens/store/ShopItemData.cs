/// <summary>What the game gives for a store product, and how the store lists it.</summary>
public class ShopItemData(string key, int coin, string? spriteName, bool showInStore)
{
    public readonly string key = key;
    public readonly int coin = coin;

    /// <summary>The row's picture; null keeps the one of the layout.</summary>
    public readonly string? spriteName = spriteName;

    public readonly bool showInStore = showInStore;

    // PENDING(TessalyInstance): public ShopItem? ShopItem => shopItem ??= first of TessalyContext.Instance.shopItems with id == key;
}
