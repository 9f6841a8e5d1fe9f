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
        // Earlier versions wrote each gift down under a key of its own, named after the account and the gift.
        List<(string Id, ItemInfo Gift)> owed = [];
        foreach ((string id, string what) in GrantLedger.Gifts.Owed())
            Log.Guard(() => owed.Add((id, Read(what))));
        if (owed.Count > 0)
            Settle([.. owed], isHeard: false, record: null);

        foreach (string record in GrantLedger.Gifts.OwedBatches())
        {
            Log.Guard(() =>
            {
                (string userId, ItemInfo[] gifts) = OwedGifts.Read(record);
                Settle(userId, gifts, isHeard: false, record);
            });
        }
    }

    /// <summary>
    /// Forgets the marks of this account's gifts that the service has heard of: those that it no longer lists, since
    /// it lists a gift until it hears of it, and those that it has just confirmed.
    /// </summary>
    static void NoteHeard(ItemInfo[] listed, ItemInfo[] confirmed)
    {
        if (GrantLedger.Gifts.Unconfirmed.Count == 0)
            return;

        string mine = LedgerId(HalcyraHelper.UserId, new ItemInfo());
        HashSet<string> isListed = [.. listed.Select(LedgerId)];
        GrantLedger.Gifts.Heard(
        [
            .. GrantLedger.Gifts.Unconfirmed.Where(id => id.StartsWith(mine, StringComparison.Ordinal)
                && !isListed.Contains(id)),
            .. confirmed.Select(LedgerId),
        ]);
        Prefs.Save();
    }

    /// <summary>
    /// Writes the batch down as owed, in one record. Null when the record has not reached the disk, failed or put
    /// off; then nothing is owed.
    /// </summary>
    static string? RecordOwed(string? userId, ItemInfo[] gifts)
    {
        string record = OwedGifts.Write(userId, gifts);
        if (GrantLedger.Gifts.RecordOwedBatch(record) is SaveResult.Written)
            return record;

        Forget(record);
        return null;
    }

    /// <summary>Takes back the debt of gifts whose receipt the service surely did not act on: it keeps them.</summary>
    static void Forget(string record)
    {
        GrantLedger.Gifts.ForgetBatch(record);
        Prefs.Save();
    }

    /// <summary>
    /// Grants them all in one write, with what granting them in order gives: the gifts of one item as one grant of
    /// their count together, unless one that takes comes between.
    /// </summary>
    static void Settle((string Id, ItemInfo Gift)[] gifts, bool isHeard, (string, Func<List<(string Id, ItemInfo Gift)>, string>)? record) =>
        GrantLedger.Gifts.Settle(
            gifts,
            static owed => owed.Id,
            static owed => (owed.Gift.type, owed.Gift.itemId),
            static owed => owed.Gift.Takes,
            static kind => ItemInfo.Together(kind.ConvertAll(owed => owed.Gift)).Gain(),
            isHeard,
            record);

    /// <summary>Settles a batch owed as a record, and leaves a record of what it could not grant.</summary>
    static void Settle(string? userId, ItemInfo[] gifts, bool isHeard, string record) => Settle(
        [.. gifts.Select(gift => (LedgerId(userId, gift), gift))],
        isHeard,
        (record, rest => OwedGifts.Write(userId, rest.ConvertAll(owed => owed.Gift))));

    /// <summary>
    /// The gifts that an earlier run granted before the service heard of them. The service still lists them, and is
    /// told of them without a second grant.
    /// </summary>
    static bool IsGranted(ItemInfo gift) => GrantLedger.Gifts.IsSettled(LedgerId(gift));

    static string LedgerId(ItemInfo gift) => LedgerId(HalcyraHelper.UserId, gift);

    // Every account is offered the same gifts under the same ids.
    static string LedgerId(string? userId, ItemInfo gift) =>
        $"{Uri.EscapeDataString(userId ?? "")}/{Uri.EscapeDataString(gift._id ?? "")}";

    static ItemInfo Read(string what) => SimpleJsonConverter.Deserialize<ItemInfo>(what)
        ?? throw new InvalidOperationException("An owed gift was written down as nothing.");
}
