using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Diagnostics;

namespace CorlaPlatform.Store;

public sealed partial class WalletInstance
{
    const string InventoryKey = "wallet_inventory";
    const string UnreadableCopyPrefix = "wallet_inventory_unreadable_";
    const string LegacyBalanceKey = "wallet_balance";

    static readonly JsonSerializerSettings ReadSettings = new() { DateParseHandling = DateParseHandling.None };

    public bool loaded { get; private set; }

    /// <summary>
    /// Reads the stored wallet, once, as the store starts. Read again, it would set the counts to whatever the settings
    /// hold by then. A stored text that cannot be read whole gives nothing: the wallet keeps the catalogue's start.
    /// </summary>
    [RawChange]
    internal bool Load()
    {
        loaded = true;
        var stored = Prefs.GetString(InventoryKey, "");
        var list = WholeList(stored);

        // The wallet starts afresh from a damaged text, and the copy lets support give back what it held.
        if (stored.Length > 0 && list == null)
            KeepCopy(stored);

        loadInternal(list, ignoreChangedEvent: false);
        return loaded;
    }

    /// <summary>
    /// Sets the counts that the text names; every other entry keeps its count. A text that cannot be read whole sets
    /// none, as a stored one does.
    /// </summary>
    [RawChange]
    internal bool LoadFromJson(string json, bool ignoreChangedEvent = false)
    {
        loaded = true;
        loadInternal(WholeList(json), ignoreChangedEvent);
        return loaded;
    }

    /// <summary>
    /// Saves the settings store, which writes the wallet. False when the wallet was never loaded, when the disk
    /// refused the write, or when a hold of the saves puts it off (<see cref="Prefs.HoldSaves(Action)"/>).
    /// </summary>
    public bool Save()
    {
        if (!loaded)
        {
            Log.Error("Can't Save non initialized Wallet");
            return false;
        }

        return Prefs.Save() == SaveResult.Written;
    }

    /// <summary>Puts the wallet in the settings store as a save begins, once it holds what is stored.</summary>
    void IStoredAlongside.Write()
    {
        if (loaded)
            StoredGoods<WalletInstance>.Keys.SetString(InventoryKey, ToJson());
    }

    /// <summary>Ids and counts in turn: <c>["coin", 250, "adfree", 1]</c>.</summary>
    public string ToJson()
    {
        CheckLoaded();
        var pairs = _items.ConvertAll(
            item => $"{JsonConvert.ToString(item.id)}, {JsonConvert.ToString(item.count)}");
        return $"[{string.Join(", ", pairs)}]";
    }

    /// <summary>Moves the game money of the older wallet format into an entry that is still empty.</summary>
    [Door]
    public void MigrationFromBalanceToInventory(string inventoryItemId)
    {
        var entry = Get(inventoryItemId);
        Debugger.Assert(entry != null,
            "MigrationFromBalanceToInventory : you must prepare Inventory Item at Context _ Id : " + inventoryItemId);
        if (entry == null)
            return;

        if (entry.count != 0)
        {
            Debugger.Log(
                "MigrationFromBalanceToInventory : inventoryItemId Already exist _ now count is : " + entry.count);
            return;
        }

        Debugger.Assert(entry.consumable, "MigrationFromBalaceToInventory : plz set GameMoney's consumable to true ");
        entry.Add(Prefs.GetInt(LegacyBalanceKey, 0));
    }

    void loadInternal(JArray? list, bool ignoreChangedEvent)
    {
        if (list == null)
            Log.Warning("Error loading wallet_inventory");

        for (var index = 0; index < list?.Count; index += 2)
        {
            var id = IdAt(list, index);
            if (id == null || (Find(id) == null && _cntx.GetInventoryItemByID(id) == null))
            {
                Log.Warning("Wallet.Load ItemID Not Found : " + id);
            }
            else if (CountAt(list, index + 1) is not { } count)
            {
                Log.Warning("Wallet.Load Count Not Readable : " + id);
            }
            else
            {
                var entry = FindOrAppend(id);
                entry.Set(count);
                if (!ignoreChangedEvent)
                    Wallet.FireItemChangedEvent(entry, count);
            }
        }

        Wallet.FireLoadingDoneEvent();
    }

    /// <summary>Every key of the wallet's, the older balance and the copies of damaged texts among them.</summary>
    static IReadOnlyList<string> IStoredGoods<WalletInstance>.OwnedKeys { get; } = ["wallet_*"];

    static string IStoredGoods<WalletInstance>.Name => "coins and items";

    /// <summary>
    /// A copy of the settings whose wallet cannot be read is damaged, and an earlier one is used: read as far as it
    /// goes, a count that cannot be read would reset to the catalogue's, losing what the player held. An id that the
    /// catalogue lacks is no damage; that item is dropped.
    /// </summary>
    static bool IStoredGoods<WalletInstance>.IsReadable(string key, string text) =>
        key != InventoryKey || text.Length == 0 || WholeList(text) != null;

    static JArray? ParseList(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<JToken>(json, ReadSettings) as JArray;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The list of a text that can be read whole, else none: a count read from a damaged text may be anything, as a
    /// mark of an infinite count, and no count that the player held.
    /// </summary>
    static JArray? WholeList(string json) => ParseList(json) is var list && IsWhole(list) ? list : null;

    static string? IdAt(JArray list, int index) => (list[index] as JValue)?.Value as string;

    static int? CountAt(JArray list, int index) => index >= list.Count ? null : (list[index] as JValue)?.Value switch
    {
        long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
        double fraction and >= int.MinValue and <= int.MaxValue => (int)Math.Round(fraction),
        _ => null,
    };

    static bool IsWhole(JArray? list)
    {
        for (var index = 0; index < list?.Count; index += 2)
        {
            if (IdAt(list, index) == null || CountAt(list, index + 1) == null)
                return false;
        }

        return list != null;
    }

    /// <summary>The next save replaces the stored text; the copy lets support give back what it held.</summary>
    static void KeepCopy(string stored)
    {
        var slot = 1;
        while (Prefs.GetString(UnreadableCopyPrefix + slot, stored) != stored)
            slot++;

        StoredGoods<WalletInstance>.Keys.SetString(UnreadableCopyPrefix + slot, stored);
    }
}
