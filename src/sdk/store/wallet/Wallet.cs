namespace CorlaPlatform.Store;

/// <summary>
/// The player's coins, items and rights. Until the store has started, calls only log an error. What a player's press
/// chose leaves it only through its door (<see cref="Approve"/>); its raw use is the store's own.
/// </summary>
public static class Wallet
{
    static WalletInstance? _current;
    static IDisposable? joined;

    /// <summary>Raised with the entry, already changed, and the amount that was asked for.</summary>
    public static event Action<InventoryItem, int>? itemChangedCallback;

    public static event Action? loadingDoneCallback;

    /// <summary>
    /// Raised with each spend that a door let a press make, once it is paid, in its hold of the saves
    /// (<see cref="WalletSpend.Pay"/>): where the game reports what was spent, whoever paid it.
    /// </summary>
    public static event Action<WalletSpend>? paidCallback;

    /// <summary>
    /// The wallet that the calls go to. Every save of the settings writes it, so that no save keeps what the coins paid
    /// for without the coins, and a hold whose work throws puts it back with the settings. Only the store replaces it:
    /// another wallet would set every count without a door.
    /// </summary>
    public static WalletInstance? current
    {
        get
        {
            if (_current == null)
                Log.Error("Wallet.current is null");

            return _current;
        }
        [RawChange]
        internal set
        {
            if (IsValid())
                Save();

            joined?.Dispose();
            _current = value;
            joined = value == null ? null : StoredGoods<WalletInstance>.Join(value);
        }
    }

    /// <inheritdoc cref="WalletInstance.inventory"/>
    public static IReadOnlyList<InventoryItem>? inventory => current?.inventory;

    public static bool hasNonConsumable => current?.hasNonConsumable ?? false;

    public static bool IsValid() => _current is { loaded: true };

    public static InventoryItem? Get(string id) => current?.Get(id);

    public static int GetItemCount(string id) => current?.GetItemCount(id) ?? 0;

    [Door]
    public static void Gain(ShopItem newItem, string? where = null) => current?.Gain(newItem, where);

    [Door]
    public static void Gain(string inventoryItemId, int count, string? where = null) =>
        current?.Gain(inventoryItemId, count, where);

    /// <inheritdoc cref="WalletInstance.GainTrusted(string, int, string?)"/>
    internal static void GainTrusted(string inventoryItemId, int count, string? where) =>
        current?.GainTrusted(inventoryItemId, count, where);

    /// <summary>
    /// Credits the rewards of a shop item so many times, as a grant from outside does: each reward once, by its item,
    /// with its count times <paramref name="times"/>, so that each is logged and reported with its total. A count
    /// from outside may be in the millions, and a grant of the shop item for each held the frame for minutes. The
    /// product is clamped so that it cannot wrap around; a negative one takes. A reward of an infinite count is no
    /// count to multiply, whichever way: granted, it makes the item infinite, as one grant of the shop item does; taken,
    /// it takes nothing, since an infinite count gives nothing up, and a mark of −1 times a negative number would grant.
    /// </summary>
    internal static void GainRewards(ShopItem item, int times, string? where = null)
    {
        foreach (ShopItem.Package reward in item.rewards)
        {
            if (!reward.IsInfinite)
                GainTrusted(reward.itemId, Times(reward.count, times), where);
            else if (times > 0)
                current?.GainPackage(reward, where, isBought: where == WalletInstance.PurchaseTag);
            else
                Log.Error($"Wallet Error : {times} times the infinite {reward.itemId} of {item.id} takes nothing");
        }
    }

    // Clamped, so that the product cannot wrap around.
    static int Times(int count, int times) => (int)Math.Clamp((long)times * count, int.MinValue, int.MaxValue);

    /// <summary>
    /// The door through which coins and items leave the wallet: it judges the press that led here, once
    /// (<see cref="Press.Allows"/>), and lets it spend. The spend takes them, at once or later
    /// (<see cref="WalletSpend.Pay"/>). Code that takes on its own authority, as a QA hook or a request that has been
    /// served, passes <see cref="Press.Scripted"/> and says why.
    /// </summary>
    /// <param name="sendLog">False for a payer that writes a richer transaction row of its own.</param>
    /// <returns>Null, and nothing can be taken, for a press that was not meant or no press at all.</returns>
    public static WalletSpend? Approve(Press? press, string id, int count, string? where = null, bool sendLog = true) =>
        Press.Allows(press, where == null ? $"{count} {id}" : $"{count} {id} for {where}", id, count)
            ? new WalletSpend(id, count, where, sendLog)
            : null;

    /// <summary>Spends at once, and saves and reports, what <see cref="Approve"/> lets the press spend.</summary>
    /// <returns>False, and nothing is taken, when the press was not meant or the wallet does not hold that many.</returns>
    public static bool Spend(Press? press, string id, int count = 1, string? where = null) =>
        Approve(press, id, count, where)?.Pay() == true;

    /// <summary>
    /// Makes the wallet hold exactly so many of the item, for a test or the test rig that sets up what it plays with,
    /// on the authority of a scripted press that says why (<see cref="Press.Scripted"/>): a player's press sets
    /// nothing. It is none of the game's spends, so the game reports nothing as spent, and nothing is saved. The game
    /// is built without it: only the store, the tests and the rig may call it.
    /// </summary>
    /// <returns>False, and nothing changes, for a press that is not scripted.</returns>
    [Door]
    public static bool SetUp(Press press, string id, int count)
    {
        if (press.Script == null)
        {
            Log.Error($"The wallet's {id} is set up only by a script, not by a player's press");
            return false;
        }

        if (!Press.Allows(press, $"{id} set to {count}"))
            return false;

        int held = GetItemCount(id);
        if (count > held)
            Gain(id, count - held);
        else if (count < held)
            Use(id, held - count);
        return true;
    }

    /// <summary>Whether the wallet holds at least this many: an infinite count always does.</summary>
    public static bool Holds(string id, int count) =>
        Get(id) is { } entry && (entry.IsInfinite || entry.count >= count);

    /// <inheritdoc cref="WalletInstance.Use"/>
    internal static bool Use(string id, int count = 1, string? where = null) => current?.Use(id, count, where) ?? false;

    internal static void Refund(ShopItem newItem) => current?.Refund(newItem);

    /// <inheritdoc cref="WalletInstance.Save"/>
    public static bool Save() => current?.Save() ?? false;

    internal static bool LoadFromJson(string json, bool ignoreChangedEvent = false) =>
        current?.LoadFromJson(json, ignoreChangedEvent) ?? false;

    public static string? ToJson() => current?.ToJson();

    [Door]
    public static void MigrationFromBalanceToInventory(string inventoryItemId) =>
        current?.MigrationFromBalanceToInventory(inventoryItemId);

    public static void FireItemChangedEvent(InventoryItem item, int count)
    {
        if (current != null)
            itemChangedCallback?.Invoke(item, count);
    }

    internal static void FirePaidEvent(WalletSpend spend) => paidCallback?.Invoke(spend);

    public static void FireLoadingDoneEvent()
    {
        if (current != null)
            loadingDoneCallback?.Invoke();
    }
}
