using System.Linq;
using CorlaPlatform;
using CorlaPlatform.Accounts;
using CorlaPlatform.Store;

namespace Wrenfold;

/// <summary>
/// Grants each gift exactly once, wherever the process dies: the service forgets a gift once it has been told of it,
/// so the gift is written down as owed before that, and settled in the save that holds its goods.
/// </summary>
public static partial class WrenfoldHelper
{
    /// <summary>Grants what an earlier run accepted, but did not live to save.</summary>
    internal static void RecoverOwedGifts()
    {
        List<(string Id, ItemInfo Gift)> owed = [];
        foreach ((string id, string what) in GrantLedger.Gifts.Owed())
            Log.Guard(() => owed.Add((id, Read(what))));
        Settle([.. owed]);
    }

    /// <summary>False when the record has not reached the disk, failed or put off; then nothing is owed.</summary>
    static bool RecordOwed(ItemInfo[] gifts)
    {
        if (GrantLedger.Gifts.RecordOwed(gifts.Select(gift => (LedgerId(gift), SimpleJsonConverter.Serialize(gift))))
            is SaveResult.Written)
            return true;

        Forget(gifts);
        return false;
    }

    /// <summary>Takes back the debt of gifts that the service did not confirm: they stay with it.</summary>
    static void Forget(ItemInfo[] gifts)
    {
        foreach (ItemInfo gift in gifts)
            GrantLedger.Gifts.Forget(LedgerId(gift));
        Prefs.Save();
    }

    static void Settle(ItemInfo[] gifts) => Settle([.. gifts.Select(gift => (LedgerId(gift), gift))]);

    /// <summary>
    /// Grants them all in one write, with what granting them in order gives: the gifts of one item as one grant of
    /// their count together, unless one that takes comes between.
    /// </summary>
    static void Settle((string Id, ItemInfo Gift)[] gifts) => GrantLedger.Gifts.Settle(
        gifts,
        static owed => owed.Id,
        static owed => (owed.Gift.type, owed.Gift.itemId),
        static owed => owed.Gift.Takes,
        static kind => ItemInfo.Together(kind.ConvertAll(owed => owed.Gift)).Gain());

    /// <summary>
    /// The gifts that an earlier run granted before the service heard of them. The service still lists them, and is
    /// told of them without a second grant.
    /// </summary>
    static bool IsGranted(ItemInfo gift) => GrantLedger.Gifts.IsSettled(LedgerId(gift));

    // Every account is offered the same gifts under the same ids.
    static string LedgerId(ItemInfo gift) =>
        $"{Uri.EscapeDataString(HalcyraHelper.UserId ?? "")}/{Uri.EscapeDataString(gift._id ?? "")}";

    static ItemInfo Read(string what) => SimpleJsonConverter.Deserialize<ItemInfo>(what)
        ?? throw new InvalidOperationException("An owed gift was written down as nothing.");
}
