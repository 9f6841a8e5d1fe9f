using System.IO;
using System.Linq;
using System.Threading;
using LiteDB;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>
/// The queue's database file, worked by a thread of its own so that no frame waits for the disk. What changes while
/// the thread is busy is gathered, the last change of each record in place of all of them, and goes in together in one
/// transaction once the thread is free: each commit waits for the device, and one for each of thousands of events
/// written at once (a burst of gifts) would leave them far behind, and hold the frame that waited for room. A damaged
/// file is set aside and one that cannot be used is left alone; neither failure reaches the caller.
/// </summary>
sealed class QuilletFile : IDisposable
{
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

    public void Write(LogSchema record) => Change(record.LogSchemaId, record with { });

    public void Delete(Guid id) => Change(id, null);

    /// <summary>
    /// Writes what is still waiting and closes the file, and returns only then: the process ends after this, and
    /// with it the thread and whatever it had not yet written.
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
                (batch, changes, isLast) = (changes, [], isClosing);
                hasChanges.Reset();
            }

            if (batch.Count > 0 && database != null)
                Attempt(() => Apply(batch));
        }

        Close();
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
