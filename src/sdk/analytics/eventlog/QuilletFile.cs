using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Threading;
using LiteDB;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>
/// The queue's database file, worked by a thread of its own so that no frame waits for the disk. The changes that
/// have piled up while the thread was busy go in together, in one transaction: each commit waits for the device, and
/// one for each of thousands of events written at once (a large gift) would leave them far behind. A damaged file is
/// set aside and one that cannot be used is left alone; neither failure reaches the caller.
/// </summary>
sealed class QuilletFile : IDisposable
{
    /// <summary>
    /// The most changes handed to the thread and not yet written: those that wait, and as many again in the
    /// transaction under way. Closing writes them all, so they are what a busy device writes in well under a second. A
    /// burst beyond them waits in its frame for room, and loses nothing; meanwhile the thread fills its next
    /// transaction, so that the burst is written in few commits.
    /// </summary>
    internal const int MostPending = 2 * MostWaiting;

    const int MostWaiting = 400;

    static readonly TimeSpan LongestRead = TimeSpan.FromSeconds(10);

    readonly string path;
    readonly string collectionName;
    readonly DateTime expiry;
    readonly BlockingCollection<Action<ILiteCollection<BsonDocument>>> changes = new(MostWaiting);
    readonly ManualResetEventSlim hasRead = new();
    readonly Thread worker;
    LiteDatabase? database;
    int writing;
    (List<LogSchema> Records, int ExpiredCount) contents = ([], 0);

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

    public void Write(LogSchema record)
    {
        LogSchema snapshot = record with { };
        Enqueue(collection => collection.Upsert(snapshot.ToDocument()));
    }

    public void Delete(Guid id) => Enqueue(collection => collection.Delete(id));

    /// <summary>The changes handed over and not yet written, never more than <see cref="MostPending"/>.</summary>
    internal int Pending => changes.Count + Volatile.Read(ref writing);

    /// <summary>
    /// Writes what is still waiting and closes the file, and returns only then: the process ends after this, and
    /// with it the thread and whatever it had not yet written.
    /// </summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        lock (changes)
            changes.CompleteAdding();
        worker.Join();
    }

    static bool IsUnavailable(Exception e) =>
        e is UnauthorizedAccessException or (IOException and not EndOfStreamException);

    void Enqueue(Action<ILiteCollection<BsonDocument>> change)
    {
        lock (changes)
        {
            if (!changes.IsAddingCompleted)
                changes.Add(change);
        }
    }

    void Work()
    {
        Attempt(Open);
        hasRead.Set();
        while (changes.TryTake(out var first, Timeout.Infinite))
        {
            List<Action<ILiteCollection<BsonDocument>>> batch = [first];
            while (batch.Count < MostWaiting && changes.TryTake(out var next))
                batch.Add(next);
            Volatile.Write(ref writing, batch.Count);
            if (database != null)
                Attempt(() => Apply(batch));
            Volatile.Write(ref writing, 0);
        }

        Close();
    }

    void OnProcessExit(object? sender, EventArgs e) => Dispose();

    void Apply(List<Action<ILiteCollection<BsonDocument>>> batch)
    {
        ILiteCollection<BsonDocument> collection = database!.GetCollection(collectionName);
        database.BeginTrans();
        batch.ForEach(change => change(collection));
        database.Commit();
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
        var records = collection.FindAll().Select(LogSchema.FromDocument).OrderBy(record => record.TimeStamp);
        contents = ([.. records], expiredCount);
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
