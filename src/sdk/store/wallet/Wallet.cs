namespace CorlaPlatform.Store;

/// <summary>The player's coins, items and rights. Until the store has started, calls only log an error.</summary>
public static class Wallet
{
    static WalletInstance? _current;

    /// <summary>Raised with the entry, already changed, and the amount that was asked for.</summary>
    public static event Action<InventoryItem, int>? itemChangedCallback;

    public static event Action? loadingDoneCallback;

    /// <summary>
    /// The wallet that the calls go to. Every save of the settings writes it, so that no save keeps what the coins paid
    /// for without the coins, and a hold whose work throws puts it back with the settings.
    /// </summary>
    public static WalletInstance? current
    {
        get
        {
            if (_current == null)
                Log.Error("Wallet.current is null");

            return _current;
        }
        set
        {
            if (IsValid())
                Save();

            if (_current != null)
            {
                Prefs.Writing -= _current.Write;
                Prefs.Holding -= _current.Keep;
            }

            _current = value;
            if (value != null)
            {
                Prefs.Writing += value.Write;
                Prefs.Holding += value.Keep;
            }
        }
    }

    public static List<InventoryItem>? inventory => current?.inventory;

    public static bool hasNonConsumable => current?.hasNonConsumable ?? false;

    public static bool IsValid() => _current is { loaded: true };

    public static InventoryItem? Get(string id) => current?.Get(id);

    public static int GetItemCount(string id) => current?.GetItemCount(id) ?? 0;

    public static void Gain(ShopItem newItem, string? where = null) => current?.Gain(newItem, where);

    /// <inheritdoc cref="WalletInstance.Gain(ShopItem, int, string?)"/>
    public static void Gain(ShopItem newItem, int times, string? where = null) => current?.Gain(newItem, times, where);

    public static void Gain(string inventoryItemId, int count, string? where = null) =>
        current?.Gain(inventoryItemId, count, where);

    /// <inheritdoc cref="WalletInstance.Use"/>
    public static bool Use(string id, int count = 1, string? where = null) => current?.Use(id, count, where) ?? false;

    public static void Refund(ShopItem newItem) => current?.Refund(newItem);

    /// <inheritdoc cref="WalletInstance.Save"/>
    public static bool Save() => current?.Save() ?? false;

    public static bool LoadFromJson(string json, bool ignoreChangedEvent = false) =>
        current?.LoadFromJson(json, ignoreChangedEvent) ?? false;

    public static string? ToJson() => current?.ToJson();

    public static void MigrationFromBalanceToInventory(string inventoryItemId) =>
        current?.MigrationFromBalanceToInventory(inventoryItemId);

    public static void FireItemChangedEvent(InventoryItem item, int count)
    {
        if (current != null)
            itemChangedCallback?.Invoke(item, count);
    }

    public static void FireLoadingDoneEvent()
    {
        if (current != null)
            loadingDoneCallback?.Invoke();
    }
}
