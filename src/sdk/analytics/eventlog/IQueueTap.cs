namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>What the queue's worker puts on the disk.</summary>
enum QueueWrite
{
    /// <summary>A group of changes into the database, in one transaction.</summary>
    Transaction,

    /// <summary>What the close did not write into the database, beside it.</summary>
    Unwritten,

    /// <summary>The unwritten file deleted, once all of it is in the database.</summary>
    UnwrittenDeleted,
}

/// <summary>
/// Watches the queue's writes on its worker, each just before and just after it reaches the disk, so that a check
/// can see what a close writes, hold the worker, or end its writes at any of them as a kill would.
/// </summary>
interface IQueueTap
{
    /// <summary>On the thread that closes the queue, once the close is asked and before it is waited for.</summary>
    void Closing();

    /// <summary>Before the write; an <see cref="System.IO.IOException"/> stops it and every write after it.</summary>
    void Writing(QueueWrite write, IReadOnlyList<QueueChange> changes);

    /// <summary>Once the write is on the disk.</summary>
    void Written(QueueWrite write, IReadOnlyList<QueueChange> changes);
}
