namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>
/// The events not yet delivered. Every question is answered from memory, on the main thread, and every change is
/// passed on to the file in order.
/// </summary>
public sealed class QuilletQueue(string path, string collectionName) : IDisposable
{
    static readonly TimeSpan Lifetime = TimeSpan.FromDays(3);

    readonly QuilletFile file = new(path, collectionName, Clock.UtcNow - Lifetime);
    readonly List<LogSchema> records = [];

    /// <summary>Oldest first. Those of earlier runs are here after <see cref="Restore"/>.</summary>
    public IReadOnlyList<LogSchema> Records => records;

    /// <summary>Takes in what earlier runs left and drops what is too old, giving the number dropped.</summary>
    public int Restore()
    {
        (List<LogSchema> stored, int expiredCount) = file.TakeContents();
        records.InsertRange(0, stored);

        DateTime expiry = Clock.UtcNow - Lifetime;
        List<LogSchema> expired = records.FindAll(record => record.TimeStamp < expiry);
        expired.ForEach(Delete);
        return expiredCount + expired.Count;
    }

    public void Insert(LogSchema record)
    {
        records.Add(record);
        file.Write(record);
    }

    public void Update(LogSchema record, LogState state, int tryCount)
    {
        (record.State, record.TryCount) = (state, tryCount);
        file.Write(record);
    }

    public void Delete(LogSchema record)
    {
        records.Remove(record);
        file.Delete(record.LogSchemaId);
    }

    public void Dispose() => file.Dispose();
}
