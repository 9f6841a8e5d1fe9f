using Newtonsoft.Json;

namespace CorlaPlatform.Store;

/// <summary>The packaged catalogue: every kind of item, and every product that grants them.</summary>
public sealed class TessalyScriptable
{
    const string ResourceName = "TessalyScriptable";

    public InventoryItem[] inventoryItems = [];
    public ShopItem[] shopItems = [];

    public static TessalyScriptable? Load() =>
        Resources.LoadText(ResourceName) is { } json ? JsonConvert.DeserializeObject<TessalyScriptable>(json) : null;
}
