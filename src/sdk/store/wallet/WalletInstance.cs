using Quorvel.Diagnostics;

namespace CorlaPlatform.Store;

/// <summary>
/// One wallet: the count of each item held. Gains and uses do not save it; its owner does. It is the goods of the
/// settings keys "wallet_*", which only it writes; as the current wallet it is joined to the settings store, which
/// writes it in every save and puts it back after a hold whose work throws.
/// </summary>
public sealed partial class WalletInstance : IStoredGoods<WalletInstance>
{
    readonly TessalyInstance _cntx;
    readonly List<InventoryItem> _items = [];

    /// <summary>Made only by the store, which makes it <see cref="Wallet.current"/>.</summary>
    internal WalletInstance(TessalyInstance context)
    {
        _cntx = context;
        foreach (var item in context.inventoryItems)
        {
            if (item.consumable)
                _items.Add(new InventoryItem(item.id));
        }
    }

    /// <summary>The entries, in the order in which they are stored; only the store changes them.</summary>
    public IReadOnlyList<InventoryItem> inventory
    {
        get
        {
            CheckLoaded();
            return _items;
        }
    }

    public bool hasNonConsumable => _items.Exists(item => !item.consumable && item.count > 0);

    public InventoryItem? Get(string id)
    {
        CheckLoaded();
        return Find(id);
    }

    public int GetItemCount(string id) => Get(id)?.count ?? 0;

    [Door]
    public void Gain(ShopItem newItem, string? where = null)
    {
        CheckLoaded();
        Log.Info("wallet.Gain : " + newItem.id);
        foreach (var package in newItem.rewards)
            GainPackage(package, where, isBought: where is PurchaseTag or RecoveryTag);
    }

    /// <summary>Grants one reward of a shop item: an infinite count makes the item infinite, whatever it held.</summary>
    internal void GainPackage(ShopItem.Package package, string? where, bool isBought)
    {
        var entry = FindOrAppend(package.itemId);
        if (package.IsInfinite)
            entry.Set(package.count);
        else
            entry.Add(package.count);

        Wallet.FireItemChangedEvent(entry, package.count);
        ReportGain(entry, package.count, where, isBought);
    }

    /// <summary>Adds so many of the item. A count below zero grants nothing: what is taken goes through a door.</summary>
    [Door]
    public void Gain(string inventoryItemId, int count, string? where = null)
    {
        if (IsTaking(inventoryItemId, count))
            return;

        GainTrusted(inventoryItemId, count, where);
    }

    /// <summary>
    /// Adds as <see cref="Gain(string, int, string?)"/> does, but a count below zero takes, as a gift or a message of
    /// the services may: they are trusted. Only the store's own service paths use it.
    /// </summary>
    [RawChange]
    internal void GainTrusted(string inventoryItemId, int count, string? where)
    {
        CheckLoaded();
        Log.Info($"wallet.Gain : {inventoryItemId}  count:{count}");
        var entry = FindOrAppend(inventoryItemId);
        int held = entry.count;
        entry.Add(count);
        Wallet.FireItemChangedEvent(entry, count);

        // A take stops at none held, and an infinite count gives nothing up: it is reported by what it took.
        ReportGain(entry, count < 0 ? entry.count - held : count, where, isBought: where == PurchaseTag);
    }

    /// <summary>
    /// False only when none is held: using more than is held empties the entry and succeeds. Only the store uses it
    /// raw; what a press chose goes through the door (<see cref="Wallet.Approve"/>).
    /// </summary>
    [RawChange]
    internal bool Use(string id, int count = 1, string? where = null)
    {
        if (Get(id) is not { } entry)
        {
            Log.Error($"Wallet Error : Use of non-existing item [{id}]");
            return false;
        }

        if (entry.count == 0)
            return false;
        if (entry.IsInfinite)
            return true;

        entry.Add(-(long)count);
        Wallet.FireItemChangedEvent(entry, -count);
        Debugger.Assert(where != PurchaseTag, "WalletInstance.Use where is iap!!");
        ReportUse(entry, count, where);
        return true;
    }

    [RawChange]
    internal void Refund(ShopItem newItem)
    {
        CheckLoaded();
        Log.Info("wallet.Refund : " + newItem.id);
        foreach (var package in newItem.rewards)
        {
            if (Find(package.itemId) is not { } entry)
                continue;

            if (package.IsInfinite)
                entry.Set(_cntx.GetInventoryItemByID(package.itemId)?.count ?? entry.count);
            else
                entry.Add(-package.count);

            Wallet.FireItemChangedEvent(entry, -package.count);
        }
    }

    /// <summary>
    /// What puts the entries back as they are now, for a hold whose work throws, and announces each count that it
    /// changes, so that what shows a count shows it as it is again.
    /// </summary>
    [RawChange]
    Action IStoredAlongside.Keep()
    {
        InventoryItem[] entries = [.. _items];
        int[] counts = Array.ConvertAll(entries, static entry => entry.count);
        return () =>
        {
            List<(InventoryItem Entry, int Change)> changed = [];
            for (int i = 0; i < entries.Length; i++)
                changed.Add((entries[i], SetCount(entries[i], counts[i])));

            // Entries that the work added were absent, and so held none.
            for (int i = _items.Count - 1; i >= entries.Length; i--)
            {
                changed.Add((_items[i], SetCount(_items[i], 0)));
                _items.RemoveAt(i);
            }

            foreach ((InventoryItem entry, int change) in changed)
            {
                if (change != 0)
                    Log.Guard(() => Wallet.FireItemChangedEvent(entry, change));
            }
        };
    }

    static int SetCount(InventoryItem entry, int count)
    {
        long change = (long)count - entry.count;
        entry.Set(count);
        return (int)Math.Clamp(change, int.MinValue, int.MaxValue);
    }

    /// <summary>A gain is no way to spend: a count below zero is refused, with an error, and nothing changes.</summary>
    static bool IsTaking(string id, int count)
    {
        if (count >= 0)
            return false;

        Log.Error($"Wallet Error : Gain of a count below zero [{id}] {count}; spend through the wallet's door");
        return true;
    }

    InventoryItem? Find(string? id)
    {
        foreach (var item in _items)
        {
            if (item.id == id)
                return item;
        }

        return null;
    }

    InventoryItem FindOrAppend(string id)
    {
        if (Find(id) is { } held)
            return held;

        var entry = new InventoryItem(id);
        _items.Add(entry);
        return entry;
    }

    void CheckLoaded()
    {
        if (!loaded)
            Log.Error("Accessing Unloaded Wallet");
    }
}
