namespace CorlaPlatform.Store;

/// <summary>The store's former scene component; game code still reaches the module through it.</summary>
public sealed class TessalyContext : Component
{
    public InventoryItem[] inventoryItems = [];
    public ShopItem[] shopItems = [];

    public static TessalyInstance Instance => TessalyInstance.Instance;
}
