using System.Globalization;
using Newtonsoft.Json;
using Quorvel.Diagnostics;

namespace CorlaPlatform.Store;

/// <summary>One kind of item in the catalogue and, as a copy, one entry of the wallet.</summary>
public sealed class InventoryItem
{
    public const int InfiniteCount = int.MaxValue;
    public const int MaxFiniteCount = InfiniteCount - 1;

    /// <summary>
    /// Which item it is. An entry renamed would leave the wallet holding none of the item, so only the catalogue's
    /// reading sets it.
    /// </summary>
    [JsonProperty]
    public string id { get; private set; } = "";
    public string? name = "";

    /// <summary>
    /// In the catalogue, what a new wallet starts with; in the wallet, what the player holds. Only the store changes
    /// it (<see cref="Set"/>, <see cref="Add"/>), so that what leaves the wallet leaves through its door; the catalogue
    /// is read into it all the same.
    /// </summary>
    [JsonProperty]
    public int count { get; private set; }

    /// <summary>False for a right that is held rather than spent, such as freedom from ads.</summary>
    public bool consumable;

    public bool hidden = true;
    public float unitPrice;

    public InventoryItem()
    {
    }

    /// <summary>Copies the catalogue's item of that id.</summary>
    public InventoryItem(string id)
    {
        this.id = id;
        if (TessalyInstance.Instance.GetInventoryItemByID(id) is not { } source)
        {
            Debugger.Assert(false, "Inventory Item Not Found : " + id);
            name = null;
            hidden = false;
            return;
        }

        name = source.name;
        count = source.count < 0 ? InfiniteCount : source.count;
        consumable = source.consumable;
        hidden = source.hidden;
        unitPrice = source.unitPrice;
    }

    /// <summary>What a counter shows for a count held without end, which no use lowers.</summary>
    public const string InfiniteMark = "\u221E";

    public bool IsInfinite => IsInfiniteCount(count);

    /// <summary>
    /// Whether a count is held without end: the greatest, or any below zero, as the store marks what it grants for
    /// good. Whoever reads a count as a number of uses asks this first: a count below zero is no lack.
    /// </summary>
    public static bool IsInfiniteCount(int count) => count is < 0 or InfiniteCount;

    /// <summary>A count as a counter shows it.</summary>
    public static string CountText(int count) =>
        IsInfiniteCount(count) ? InfiniteMark : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets the count as it stands, infinite or not.</summary>
    [RawChange]
    internal void Set(int held) => Change(held);

    /// <summary>Changes a finite count, stopping at both ends: either side of the range reads as infinite.</summary>
    [RawChange]
    internal void Add(long delta)
    {
        if (!IsInfinite)
            Change((int)Math.Clamp(count + delta, 0, MaxFiniteCount));
    }

    // A save whose writers change the wallet, as the board does paying a 20's coin, writes the wallet again, whether
    // or not they ask for the save.
    void Change(int held)
    {
        if (held == count)
            return;

        count = held;
        StoredGoods<WalletInstance>.NoteChange();
    }
}
