using System.Linq;

namespace CorlaPlatform.Store;

/// <summary>
/// Makes a grant happen exactly once, wherever the process dies. What is to be granted is written down as owed before
/// the one who hands it over (the store for a purchase, the gift service for a gift) is told to forget it, and turns
/// into a settled one in the very save that holds its goods.
/// </summary>
/// <remarks>
/// A settled id is kept until its giver has heard of it: until then it may hand the same over again, after any number
/// of launches and of other grants. Once it has heard, the id is forgotten, so what is kept is only what a kill or a
/// refusal left unconfirmed, and every save stays small.
/// </remarks>
sealed class GrantLedger(string owedPrefix, string owedKey, string settledKey)
{
    // A batch is owed as one record, however many it holds; records of batches that overlap are kept apart by this.
    const char RecordEnd = '\n';

    public static readonly GrantLedger Purchases = new("tessaly_owed_", "tessaly_owed", "tessaly_settled");

    public static readonly GrantLedger Gifts = new("wrenfold_owed_", "wrenfold_owed", "wrenfold_settled");

    (string Text, HashSet<string> Set) settled = ("", []);

    /// <summary>Read again only when the stored text has changed, since a batch may hold thousands.</summary>
    HashSet<string> Settled
    {
        get
        {
            string text = Prefs.GetString(settledKey, "");
            if (text != settled.Text)
                settled = (text, [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
            return settled.Set;
        }
    }

    /// <summary>
    /// Writes down all of them in one save, what each is kept as text for the grant. Only
    /// <see cref="SaveResult.Written"/> says that the record is on disk, in every copy of the settings.
    /// </summary>
    /// <remarks>
    /// The giver forgets once it hears that this is written. A backup from before it would then know of neither the
    /// debt nor the goods, and a damaged settings file would lose them, so every copy gets the record
    /// (<see cref="Prefs.SaveEverywhere"/>). Any copy that a reader falls back on later is one of this write or one
    /// after it, which holds the debt or the goods with their mark: granted once.
    /// </remarks>
    public SaveResult RecordOwed(params IEnumerable<(string Id, string What)> entries)
    {
        foreach ((string id, string what) in entries)
            StoreSettings.Keys.SetString(owedPrefix + id, what);
        return Prefs.SaveEverywhere();
    }

    /// <summary>
    /// Writes down a whole batch as one record, in one save: a giver may hand over a hundred thousand at once, and a
    /// key of each made every later save of the batch write them all. The record holds no line break. It reaches every
    /// copy of the settings, as <see cref="RecordOwed"/> does.
    /// </summary>
    public SaveResult RecordOwedBatch(string record)
    {
        StoreSettings.Keys.SetString(owedKey, Prefs.GetString(owedKey, "") + record + RecordEnd);
        return Prefs.SaveEverywhere();
    }

    /// <summary>Takes back what was written down for a grant that the giver refused. The caller saves.</summary>
    public void Forget(string id) => StoreSettings.Keys.DeleteKey(owedPrefix + id);

    /// <summary>Takes back a batch that the giver refused. The caller saves.</summary>
    public void ForgetBatch(string record) => DropRecord(record);

    /// <summary>What is owed id by id, as earlier versions wrote it down and purchases still are.</summary>
    public List<(string Id, string What)> Owed() =>
    [
        .. Prefs.Keys.Where(key => key.StartsWith(owedPrefix, StringComparison.Ordinal))
            .Select(key => (key[owedPrefix.Length..], Prefs.GetString(key, ""))),
    ];

    /// <summary>The batches owed, each as it was written down.</summary>
    public List<string> OwedBatches() =>
        [.. Prefs.GetString(owedKey, "").Split(RecordEnd, StringSplitOptions.RemoveEmptyEntries)];

    public bool IsSettled(string id) => Settled.Contains(id);

    /// <summary>The settled ids that the giver has not yet been heard to know of.</summary>
    public IReadOnlyCollection<string> Unconfirmed => Settled;

    /// <summary>
    /// Forgets the settled ids that the giver has heard of: it will not hand them over again. The caller saves;
    /// forgetting late is safe.
    /// </summary>
    public void Heard(IEnumerable<string> ids)
    {
        HashSet<string> had = Settled;
        if (had.Count == 0)
            return;

        HashSet<string> heard = [.. ids.Where(had.Contains)];
        if (heard.Count > 0)
            Keep(had.Where(id => !heard.Contains(id)));
    }

    /// <summary>
    /// Runs the grant, unless it has been had, and saves it with the mark, in one write with the wallet. Only
    /// <see cref="SaveResult.Written"/> says that all is on disk, in every copy of the settings: a giver that hands
    /// over what it never had written down as owed, as the store does at a launch with a purchase left pending, may
    /// forget it on that word, and a backup from before the grant would then have lost it. If the grant throws, it
    /// leaves nothing, the wallet included, and stays owed.
    /// </summary>
    public SaveResult Settle(string id, Action grant)
    {
        // The grant's own saves would write the goods without the mark.
        Prefs.HoldSaves(() =>
        {
            if (!IsSettled(id))
            {
                grant();
                Keep(Settled.Append(id));
            }

            StoreSettings.Keys.DeleteKey(owedPrefix + id);
            Prefs.Save();
        });

        // What the hold's write came to, unless an outer hold still puts it off.
        return Prefs.SaveEverywhere();
    }

    /// <summary>
    /// Settles a batch in one write, those of a kind as one grant: a giver may hand over thousands at once, and a
    /// grant of each, with its reports, held the frame for seconds. A kind whose grant throws is put back and stays
    /// owed; the others are settled. An id listed twice is granted once.
    /// </summary>
    /// <param name="isHeard">
    /// Whether the giver has already heard of the batch, so that it will not hand it over again and no mark need be
    /// kept.
    /// </param>
    /// <param name="record">
    /// The record that the batch was owed as, replaced in the same write by one of what is still owed, if anything is;
    /// null for none.
    /// </param>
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
        Action<List<T>> grant,
        bool isHeard = false,
        (string Text, Func<List<T>, string> Remainder)? record = null)
    {
        Prefs.HoldSaves(() =>
        {
            HashSet<string> had = Settled;
            HashSet<string> seen = [];
            List<T> owedOnce = [.. batch.Where(entry => !had.Contains(idOf(entry)) && seen.Add(idOf(entry)))];
            List<T> failed = [];
            foreach (IGrouping<TKind, T> kind in Stretches(owedOnce, takes).SelectMany(s => s.GroupBy(kindOf)))
            {
                List<T> owed = [.. kind];
                bool isGranted = false;
                Log.Guard(() =>
                {
                    // A grant that throws puts back what it changed, the wallet included, and its kind stays owed.
                    Prefs.HoldSaves(() => grant(owed));
                    isGranted = true;
                });
                if (!isGranted)
                    failed.AddRange(owed);
            }

            HashSet<string> isFailed = [.. failed.Select(idOf)];
            if (!isHeard && owedOnce.Count > failed.Count)
                Keep(had.Concat(owedOnce.Select(idOf).Where(id => !isFailed.Contains(id))));
            foreach (string id in seen.Where(id => !isFailed.Contains(id)).Concat(batch.Select(idOf).Where(had.Contains)))
                StoreSettings.Keys.DeleteKey(owedPrefix + id);
            if (record is var (text, rest))
            {
                DropRecord(text);

                // What could not be granted stays owed, and nothing more.
                if (failed.Count > 0)
                    StoreSettings.Keys.SetString(owedKey, Prefs.GetString(owedKey, "") + rest(failed) + RecordEnd);
            }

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

    void DropRecord(string record)
    {
        List<string> records = OwedBatches();
        records.Remove(record);
        if (records.Count == 0)
            StoreSettings.Keys.DeleteKey(owedKey);
        else
            StoreSettings.Keys.SetString(owedKey, string.Concat(records.Select(kept => kept + RecordEnd)));
    }

    /// <summary>Stores the settled ids; none leaves no key.</summary>
    void Keep(IEnumerable<string> ids)
    {
        string text = string.Join(' ', ids);
        if (text.Length == 0)
            StoreSettings.Keys.DeleteKey(settledKey);
        else
            StoreSettings.Keys.SetString(settledKey, text);
    }
}
