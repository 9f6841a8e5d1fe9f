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

    (string Text, string[] Ids, HashSet<string> Set) settled = ("", [], []);

    /// <summary>Oldest first. Read again only when the stored text has changed, since a batch may hold thousands.</summary>
    (string[] Ids, HashSet<string> Set) Settled
    {
        get
        {
            string text = Prefs.GetString(settledKey, "");
            if (text != settled.Text)
            {
                string[] ids = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                settled = (text, ids, [.. ids]);
            }

            return (settled.Ids, settled.Set);
        }
    }

    /// <summary>
    /// Writes down all of them in one save, what each is kept as text for the grant. Only
    /// <see cref="SaveResult.Written"/> says that the record is on disk.
    /// </summary>
    public SaveResult RecordOwed(params IEnumerable<(string Id, string What)> entries)
    {
        foreach ((string id, string what) in entries)
            StoreSettings.Keys.SetString(owedPrefix + id, what);
        return Prefs.Save();
    }

    /// <summary>Takes back what was written down for a grant that the giver refused. The caller saves.</summary>
    public void Forget(string id) => StoreSettings.Keys.DeleteKey(owedPrefix + id);

    public List<(string Id, string What)> Owed() =>
    [
        .. Prefs.Keys.Where(key => key.StartsWith(owedPrefix, StringComparison.Ordinal))
            .Select(key => (key[owedPrefix.Length..], Prefs.GetString(key, ""))),
    ];

    public bool IsSettled(string id) => Settled.Set.Contains(id);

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
                Remember([id], 1);
            }

            StoreSettings.Keys.DeleteKey(owedPrefix + id);
            Prefs.Save();
        });

        // What the hold's write came to, unless an outer hold still puts it off.
        return Prefs.Save();
    }

    /// <summary>
    /// Settles a batch in one write, those of a kind as one grant: a giver may hand over thousands at once, and a
    /// grant of each, with its reports, held the frame for seconds. A kind whose grant throws is put back and stays
    /// owed; the others are settled.
    /// </summary>
    /// <remarks>
    /// The result is that of granting each in the batch's order. A count held stays between 0 and its most, so grants
    /// that give may be added up in any order, and so may those that take, but not the one across the other: 10 less
    /// 50 and then 100 more is 100, and 60 summed. The batch is granted in stretches of one direction, in its order,
    /// and those of a kind within a stretch together.
    /// </remarks>
    public void Settle<T, TKind>(
        IReadOnlyCollection<T> batch,
        Func<T, string> idOf,
        Func<T, TKind> kindOf,
        Func<T, bool> takes,
        Action<List<T>> grant)
    {
        Prefs.HoldSaves(() =>
        {
            HashSet<string> had = Settled.Set;
            List<string> granted = [];
            HashSet<string> isGranted = [];
            IEnumerable<IGrouping<TKind, T>> kinds = Stretches(batch.Where(entry => !had.Contains(idOf(entry))), takes)
                .SelectMany(stretch => stretch.GroupBy(kindOf));
            foreach (IGrouping<TKind, T> kind in kinds)
            {
                List<T> owed = [.. kind];
                Log.Guard(() =>
                {
                    // A grant that throws puts back what it changed, the wallet included, and its kind stays owed.
                    Prefs.HoldSaves(() => grant(owed));
                    granted.AddRange(owed.Select(idOf));
                    isGranted.UnionWith(owed.Select(idOf));
                });
            }

            if (granted.Count > 0)
                Remember(granted, batch.Count);
            foreach (string id in batch.Select(idOf).Where(id => had.Contains(id) || isGranted.Contains(id)))
                StoreSettings.Keys.DeleteKey(owedPrefix + id);

            Prefs.Save();
        });
    }

    /// <summary>The entries in order, cut wherever one takes and the one before does not, or the other way.</summary>
    static IEnumerable<List<T>> Stretches<T>(IEnumerable<T> entries, Func<T, bool> takes)
    {
        List<T> stretch = [];
        foreach (T entry in entries)
        {
            if (stretch.Count > 0 && takes(entry) != takes(stretch[0]))
            {
                yield return stretch;
                stretch = [];
            }

            stretch.Add(entry);
        }

        if (stretch.Count > 0)
            yield return stretch;
    }

    /// <summary>
    /// Adds the marks, and keeps the whole of the latest batch: the giver may list each of it again after a kill.
    /// </summary>
    void Remember(IEnumerable<string> ids, int batchSize) => StoreSettings.Keys.SetString(
        settledKey, string.Join(' ', Settled.Ids.Concat(ids).TakeLast(Math.Max(SettledKept, batchSize))));
}
