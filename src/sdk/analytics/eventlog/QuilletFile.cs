using System.IO;
using System.Linq;
using System.Threading;
using LiteDB;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>
/// The queue's database file, worked by a thread of its own so that no frame waits for the disk. What changes while
/// the thread is busy is gathered, the last change of each record in place of all of them, and goes in together in
/// transactions once the thread is free: each commit waits for the device, and one for each of thousands of events
/// written at once (a burst of gifts) would leave them far behind, and hold the frame that waited for room. A damaged
/// file is set aside and one that cannot be used is left alone; neither failure reaches the caller.
/// </summary>
/// <remarks>
/// The database takes a few tenths of a millisecond for each record, so a close that wrote thousands into it would
/// take seconds. A close therefore waits only for the transaction under way, which is kept small, and writes what is
/// left beside the database in one piece (<see cref="UnwrittenPath"/>); the next run reads that back with the
/// database and writes it in as it goes, and deletes it once all of it is in.
/// </remarks>
sealed class QuilletFile : IDisposable
{
    /// <summary>The most changes in one transaction: what a busy device writes in a small part of a second.</summary>
    internal const int MostInTransaction = 256;

    static readonly TimeSpan LongestRead = TimeSpan.FromSeconds(10);

    readonly string path;
    readonly string collectionName;
    readonly DateTime expiry;
    readonly Lock gate = new();
    readonly ManualResetEventSlim hasChanges = new();
    readonly ManualResetEventSlim hasRead = new();
    readonly Thread worker;
    LiteDatabase? database;

    // The record as it is to be stored, or null to delete it. One entry a record, so that it holds no more than the
    // queue in memory does, however fast the events come.
    Dictionary<Guid, LogSchema?> changes = [];
    bool isClosing;
    (List<LogSchema> Records, int ExpiredCount) contents = ([], 0);

    // The records read back from what the last close left beside the database, until each is in it.
    HashSet<Guid>? unwritten;

    /// <param name="expiry">Older records go at once: a game that is never online would hoard them.</param>
    public QuilletFile(string path, string collectionName, DateTime expiry)
    {
        (this.path, this.collectionName, this.expiry) = (path, collectionName, expiry);
        worker = new Thread(Work) { Name = "Event queue", IsBackground = true };
        worker.Start();

        // For an exit that does not go by way of the application's quit.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>
    /// What earlier runs left, oldest first. The reading starts with the application and is over long before anyone
    /// asks; waiting for it rather than polling keeps the thread's pace out of the game.
    /// </summary>
    public (List<LogSchema> Records, int ExpiredCount) TakeContents()
    {
        if (!hasRead.Wait(LongestRead))
            return ([], 0);

        var taken = contents;
        contents = ([], 0);
        return taken;
    }

    /// <summary>Where a close leaves the changes that it did not write into the database.</summary>
    internal string UnwrittenPath => path + ".unwritten";

    public void Write(LogSchema record) => Change(record.LogSchemaId, record with { });

    public void Delete(Guid id) => Change(id, null);

    /// <summary>
    /// Writes what is still waiting, into the database or, past one transaction's worth, beside it, and closes the
    /// file, and returns only then: the process ends after this, and with it the thread and whatever it had not yet
    /// written.
    /// </summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        lock (gate)
            isClosing = true;
        hasChanges.Set();
        worker.Join();
    }

    static bool IsUnavailable(Exception e) =>
        e is UnauthorizedAccessException or (IOException and not EndOfStreamException);

    void Change(Guid id, LogSchema? stored)
    {
        lock (gate)
        {
            if (isClosing)
                return;
            changes[id] = stored;
        }

        hasChanges.Set();
    }

    void Work()
    {
        Attempt(Open);
        hasRead.Set();
        for (bool isLast = false; !isLast;)
        {
            hasChanges.Wait();
            Dictionary<Guid, LogSchema?> batch;
            lock (gate)
            {
                isLast = isClosing;
                batch = isLast ? changes : TakeSome();
                if (isLast)
                    changes = [];
                if (changes.Count == 0)
                    hasChanges.Reset();
            }

            if (batch.Count == 0 || database == null)
                continue;
            if (isLast && batch.Count > MostInTransaction)
                Attempt(() => SetAside(batch));
            else
                Attempt(() => Apply(batch));
        }

        Close();
    }

    /// <summary>As many changes as go in one transaction; the others wait for the next.</summary>
    Dictionary<Guid, LogSchema?> TakeSome()
    {
        Dictionary<Guid, LogSchema?> some = [];
        if (changes.Count <= MostInTransaction)
            (some, changes) = (changes, some);
        else
        {
            foreach ((Guid id, LogSchema? stored) in changes)
            {
                some[id] = stored;
                if (some.Count == MostInTransaction)
                    break;
            }

            foreach (Guid id in some.Keys)
                changes.Remove(id);
        }

        return some;
    }

    void OnProcessExit(object? sender, EventArgs e) => Dispose();

    void Apply(Dictionary<Guid, LogSchema?> batch)
    {
        ILiteCollection<BsonDocument> collection = database!.GetCollection(collectionName);
        database.BeginTrans();
        foreach ((Guid id, LogSchema? stored) in batch)
        {
            if (stored == null)
                collection.Delete(id);
            else
                collection.Upsert(stored.ToDocument());
        }

        database.Commit();

        // What was read back from the last close is in the database now, as far as this batch goes.
        if (unwritten != null && unwritten.RemoveWhere(batch.ContainsKey) > 0 && unwritten.Count == 0)
        {
            File.Delete(UnwrittenPath);
            unwritten = null;
        }
    }

    /// <summary>Writes the changes beside the database, in one piece that replaces the last.</summary>
    void SetAside(Dictionary<Guid, LogSchema?> batch)
    {
        string temporary = UnwrittenPath + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        using (var writer = new BinaryWriter(file))
        {
            foreach ((Guid id, LogSchema? stored) in batch)
            {
                byte[] change = BsonSerializer.Serialize(new BsonDocument
                {
                    ["_id"] = id,
                    ["record"] = stored == null ? BsonValue.Null : stored.ToDocument(),
                });
                writer.Write(change.Length);
                writer.Write(change);
            }

            writer.Flush();
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, UnwrittenPath, overwrite: true);
    }

    /// <summary>What the last close left beside the database, in order; nothing where it is damaged.</summary>
    List<(Guid Id, LogSchema? Stored)> ReadUnwritten()
    {
        List<(Guid, LogSchema?)> read = [];
        if (!File.Exists(UnwrittenPath))
            return read;

        try
        {
            using var reader = new BinaryReader(File.OpenRead(UnwrittenPath));
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                BsonDocument change = BsonSerializer.Deserialize(reader.ReadBytes(reader.ReadInt32()), utcDate: true);
                read.Add((change["_id"].AsGuid,
                    change["record"] is BsonDocument stored ? LogSchema.FromDocument(stored) : null));
            }
        }
        catch (Exception e) when (!IsUnavailable(e))
        {
            Log.Warning($"The event queue's unwritten events are damaged and are set aside: {e.Message}");
            File.Move(UnwrittenPath, UnwrittenPath + ".corrupt", overwrite: true);
            read.Clear();
        }

        return read;
    }

    void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Warning($"The event queue cannot use its file, and keeps this run's events in memory: {e.Message}");
            Close();
        }
    }

    void Open()
    {
        try
        {
            Read();
        }
        catch (Exception e) when (!IsUnavailable(e))
        {
            Log.Warning($"The event queue's file is damaged and is set aside: {e.Message}");
            Close();
            File.Move(path, path + ".corrupt", overwrite: true);
            File.Delete(Path.ChangeExtension(path, null) + "-log" + Path.GetExtension(path));
            Read();
        }
    }

    void Read()
    {
        database = new LiteDatabase(new ConnectionString { Filename = path }) { UtcDate = true };
        ILiteCollection<BsonDocument> collection = database.GetCollection(collectionName);
        collection.EnsureIndex(nameof(LogSchema.TimeStamp));
        collection.EnsureIndex(nameof(LogSchema.State));
        collection.EnsureIndex(nameof(LogSchema.TryCount));
        int expiredCount = collection.DeleteMany(Query.LT(nameof(LogSchema.TimeStamp), expiry));
        var records = collection.FindAll().Select(LogSchema.FromDocument).ToDictionary(record => record.LogSchemaId);

        // Later than all that the database holds; the queue drops what is too old of it, as of the rest.
        List<(Guid Id, LogSchema? Stored)> unwrittenChanges = ReadUnwritten();
        foreach ((Guid id, LogSchema? stored) in unwrittenChanges)
        {
            if (stored == null)
                records.Remove(id);
            else
                records[id] = stored;
        }

        if (unwrittenChanges.Count > 0)
        {
            unwritten = [.. unwrittenChanges.Select(change => change.Id)];
            lock (gate)
            {
                // Only a record that this run made can have changed already, and its change is the later.
                foreach ((Guid id, LogSchema? stored) in unwrittenChanges)
                    changes.TryAdd(id, stored);
            }

            hasChanges.Set();
        }

        contents = ([.. records.Values.OrderBy(record => record.TimeStamp)], expiredCount);
    }

    void Close()
    {
        try
        {
            database?.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning($"The event queue's file was not closed cleanly: {e.Message}");
        }

        database = null;
    }
}
