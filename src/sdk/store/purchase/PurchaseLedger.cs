using System.Linq;

namespace CorlaPlatform.Store;

/// <summary>
/// Makes a paid grant happen exactly once, wherever the process dies. A transaction is written down as owed before
/// the store is told to forget it, and turns into a settled one in the very save that holds its goods.
/// </summary>
static class PurchaseLedger
{
    const string OwedPrefix = "tessaly_owed_";

    // The store delivers a purchase again when its confirmation was lost. That is soon, so a short memory will do.
    const string SettledKey = "tessaly_settled";
    const int SettledKept = 32;

    static string[] Settled => Prefs.GetString(SettledKey, "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>False when the record did not reach the disk.</summary>
    public static bool RecordOwed(string transactionId, string shopItemId)
    {
        Prefs.SetString(OwedPrefix + transactionId, shopItemId);
        return Prefs.Save();
    }

    public static List<(string TransactionId, string ShopItemId)> Owed() =>
    [
        .. Prefs.Keys.Where(key => key.StartsWith(OwedPrefix, StringComparison.Ordinal))
            .Select(key => (key[OwedPrefix.Length..], Prefs.GetString(key, ""))),
    ];

    /// <summary>
    /// Runs the grant, unless the transaction has had it, and tells whether all is on disk. If the grant throws, the
    /// wallet is put back and the transaction stays owed.
    /// </summary>
    public static bool Settle(string transactionId, Action grant)
    {
        using (Prefs.HoldSaves())
        {
            if (!Settled.Contains(transactionId))
            {
                GrantWhole(grant);
                Prefs.SetString(SettledKey, string.Join(' ', Settled.Append(transactionId).TakeLast(SettledKept)));
            }

            Prefs.DeleteKey(OwedPrefix + transactionId);
            Wallet.Save();
        }

        return Prefs.Save();
    }

    static void GrantWhole(Action grant)
    {
        string before = Wallet.ToJson()!;
        List<InventoryItem> entries = Wallet.inventory!;
        int entriesBefore = entries.Count;
        try
        {
            grant();
        }
        catch
        {
            // Loading sets only the entries that the text names.
            entries.RemoveRange(entriesBefore, entries.Count - entriesBefore);
            Wallet.LoadFromJson(before, ignoreChangedEvent: true);
            Wallet.Save();
            throw;
        }
    }
}
