using System.IO;
using System.Linq;
using System.Threading;
using LiteDB;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>
/// The queue's database file, worked by a thread of its own so that no frame waits for the disk. What changes while
/// the thread is busy is gathered (<see cref="QueuedChanges"/>) and goes in together in transactions once the thread is
/// free: each commit waits for the device, and one for each of thousands of events written at once (a burst of gifts)
/// would leave them far behind, and hold the frame that waited for room. A damaged file is set aside and one that
/// cannot be used is left alone; neither failure reaches the caller.
/// </summary>
/// <remarks>
/// The database takes a few tenths of a millisecond for each record, so a close that wrote thousands into it would
/// take seconds. A close therefore waits only for the transaction under way, which is kept small, and writes what is
/// left beside the database in one piece (<see cref="UnwrittenFile"/>); the next run reads that back with the
/// database and writes it in as it goes, and deletes it once all of it is in.
/// </remarks>
sealed class QuilletFile : IDisposable
{
    /// <summary>The most changes in one transaction: what a busy device writes in a small part of a second.</summary>
    internal const int MostInTransaction = 256;

    // How much of the unwritten file is in the database, kept apart from the records so that the queue's own
    // collection holds nothing else.
    const string TakenInCollection = "unwritten";
    const string TakenInId = "taken";

    static readonly TimeSpan LongestRead = TimeSpan.FromSeconds(10);

    readonly string path;
    readonly string collectionName;
    readonly DateTime expiry;
    readonly IQueueTap? tap;
    readonly QueuedChanges queued = new();
    readonly ManualResetEventSlim hasRead = new();
    readonly UnwrittenFile unwrittenFile;
    readonly Thread worker;
    LiteDatabase? database;
    (List<LogSchema> Records, int ExpiredCount) contents = ([], 0);

    // The unwritten file being taken in: its stamp, its length and how much of it is in the database.
    (Guid Stamp, int Count, int Taken)? takingIn;

    /// <param name="expiry">Older records go at once: a game that is never online would hoard them.</param>
    /// <param name="tap">Sees each write as the worker makes it.</param>
    public QuilletFile(string path, string collectionName, DateTime expiry, IQueueTap? tap = null)
    {
        (this.path, this.collectionName, this.expiry, this.tap) = (path, collectionName, expiry, tap);
        unwrittenFile = new UnwrittenFile(path + ".unwritten");
        worker = new Thread(Work) { Name = "Event queue", IsBackground = true };
        worker.Start();

        // For an exit that does not go by way of the application's quit.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    /// <summary>Where a close leaves the changes that it did not write into the database.</summary>
    internal string UnwrittenPath => unwrittenFile.Path;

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

    public void Write(LogSchema record) => queued.Add(record.LogSchemaId, record with { });

    public void Delete(Guid id) => queued.Add(id, null);

    /// <summary>
    /// Writes what is still waiting, into the database or, past one transaction's worth, beside it, and closes the
    /// file, and returns only then: the process ends after this, and with it the thread and whatever it had not yet
    /// written.
    /// </summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        queued.Close();
        tap?.Closing();
        worker.Join();
    }

    static bool IsUnavailable(Exception e) =>
        e is UnauthorizedAccessException or (IOException and not EndOfStreamException);

    void Work()
    {
        Attempt(Open);
        hasRead.Set();
        for (bool isLast = false; !isLast;)
        {
            ChangeGroup group = queued.Take(MostInTransaction);
            isLast = group.IsLast;
            if (group.Changes.Count == 0 || database == null)
                continue;
            if (isLast && group.Changes.Count > MostInTransaction)
                Attempt(() => SetAside(group.Changes));
            else
                Attempt(() => Apply(group));
        }

        Close();
    }

    void OnProcessExit(object? sender, EventArgs e) => Dispose();

    void Apply(ChangeGroup group)
    {
        tap?.Writing(QueueWrite.Transaction, group.Changes);
        ILiteCollection<BsonDocument> collection = database!.GetCollection(collectionName);
        database.BeginTrans();
        foreach ((Guid id, LogSchema? stored) in group.Changes)
        {
            if (stored == null)
                collection.Delete(id);
            else
                collection.Upsert(stored.ToDocument());
        }

        if (takingIn is var (stamp, count, taken) && group.TakenIn > 0)
        {
            takingIn = (stamp, count, taken + group.TakenIn);
            database.GetCollection(TakenInCollection).Upsert(new BsonDocument
            {
                ["_id"] = TakenInId,
                ["file"] = stamp,
                ["taken"] = taken + group.TakenIn,
            });
        }

        database.Commit();
        tap?.Written(QueueWrite.Transaction, group.Changes);
        if (takingIn is (_, var all, var done) && done >= all)
            DeleteUnwritten();
    }

    void SetAside(List<QueueChange> changes)
    {
        tap?.Writing(QueueWrite.Unwritten, changes);
        unwrittenFile.Write(changes);
        tap?.Written(QueueWrite.Unwritten, changes);
    }

    void DeleteUnwritten()
    {
        tap?.Writing(QueueWrite.UnwrittenDeleted, []);
        unwrittenFile.Delete();
        takingIn = null;
        tap?.Written(QueueWrite.UnwrittenDeleted, []);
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

        // Later than all that the database holds, past what the database has taken in already; the queue drops what
        // is too old of it, as of the rest.
        UnwrittenChanges? unwritten = unwrittenFile.Read();
        List<QueueChange> left = [];
        if (unwritten != null)
        {
            BsonDocument? mark = database.GetCollection(TakenInCollection).FindById(TakenInId);
            int taken = mark?["file"].AsGuid == unwritten.Stamp ? mark["taken"].AsInt32 : 0;
            takingIn = (unwritten.Stamp, unwritten.Changes.Count, Math.Min(taken, unwritten.Changes.Count));
            left = [.. unwritten.Changes.Skip(taken)];
        }
        else if (database.CollectionExists(TakenInCollection))
        {
            database.DropCollection(TakenInCollection);
        }

        foreach ((Guid id, LogSchema? stored) in left)
        {
            if (stored == null)
                records.Remove(id);
            else
                records[id] = stored;
        }

        queued.AddUnwritten(left);
        contents = ([.. records.Values.OrderBy(record => record.TimeStamp)], expiredCount);
        if (takingIn is (_, var all, var done) && done >= all)
            DeleteUnwritten();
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
