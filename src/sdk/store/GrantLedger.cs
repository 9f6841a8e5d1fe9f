using System.Linq;

namespace CorlaPlatform.Store;

/// <summary>
/// Makes a grant happen exactly once, wherever the process dies. What is to be granted is written down as owed before
/// the one who hands it over (the store for a purchase, the gift service for a gift) is told to forget it, and turns
/// into a settled one in the very save that holds its goods.
/// </summary>
sealed class GrantLedger(string owedPrefix, string settledKey)
{
    // The store delivers a purchase again when its confirmation was lost, and the gift service lists a gift until it
    // hears of it. That is soon, so a short memory will do.
    const int SettledKept = 32;

    public static readonly GrantLedger Purchases = new("tessaly_owed_", "tessaly_settled");

    public static readonly GrantLedger Gifts = new("wrenfold_owed_", "wrenfold_settled");

    string[] Settled => Prefs.GetString(settledKey, "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Writes down all of them in one save, what each is kept as text for the grant. Only
    /// <see cref="SaveResult.Written"/> says that the record is on disk.
    /// </summary>
    public SaveResult RecordOwed(params IEnumerable<(string Id, string What)> entries)
    {
        foreach ((string id, string what) in entries)
            Prefs.SetString(owedPrefix + id, what);
        return Prefs.Save();
    }

    /// <summary>Takes back what was written down for a grant that the giver refused. The caller saves.</summary>
    public void Forget(string id) => Prefs.DeleteKey(owedPrefix + id);

    public List<(string Id, string What)> Owed() =>
    [
        .. Prefs.Keys.Where(key => key.StartsWith(owedPrefix, StringComparison.Ordinal))
            .Select(key => (key[owedPrefix.Length..], Prefs.GetString(key, ""))),
    ];

    public bool IsSettled(string id) => Settled.Contains(id);

    /// <summary>
    /// Runs the grant, unless it has been had, and saves it with the mark, in one write with the wallet. Only
    /// <see cref="SaveResult.Written"/> says that all is on disk. If the grant throws, it leaves nothing, the wallet
    /// included, and stays owed.
    /// </summary>
    public SaveResult Settle(string id, Action grant)
    {
        // The grant's own saves would write the goods without the mark.
        Prefs.HoldSaves(() =>
        {
            if (!IsSettled(id))
            {
                grant();
                Prefs.SetString(settledKey, string.Join(' ', Settled.Append(id).TakeLast(SettledKept)));
            }

            Prefs.DeleteKey(owedPrefix + id);
            Prefs.Save();
        });

        // What the hold's write came to, unless an outer hold still puts it off.
        return Prefs.Save();
    }
}
