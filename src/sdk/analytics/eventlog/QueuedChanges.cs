using System.Linq;
using System.Threading;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>A group of changes that goes into the database in one transaction.</summary>
/// <param name="TakenIn">How many of the changes, at the front, are the next of the unwritten file being taken in.</param>
/// <param name="IsLast">Taken by the close: all that was left, and nothing comes after it.</param>
readonly record struct ChangeGroup(List<QueueChange> Changes, int TakenIn, bool IsLast);

/// <summary>
/// The changes that wait for the queue's worker. Writers leave theirs and go on; the worker takes them a group at a
/// time and writes each group in one transaction, while the next gathers. A record has one entry, its last change in
/// place of all of them, so that this holds no more than the queue in memory does however fast the events come.
/// </summary>
/// <remarks>
/// The changes of an unwritten file go in in the file's order, so that the database can note in a number how far it
/// has come; a later change of one of them waits for its place, since going in early would leave the file's older
/// change to be taken in again over it after a kill. Each group gives the rest of the run a share.
/// </remarks>
sealed class QueuedChanges
{
    readonly Lock gate = new();
    readonly ManualResetEventSlim hasChanges = new();
    readonly Dictionary<Guid, LogSchema?> changes = [];
    readonly Queue<Guid> unwritten = new();
    readonly HashSet<Guid> unwrittenIds = [];
    bool isClosing;

    /// <summary>Leaves a change, unless the close has taken what there was.</summary>
    public void Add(Guid id, LogSchema? stored)
    {
        lock (gate)
        {
            if (isClosing)
                return;
            changes[id] = stored;
        }

        hasChanges.Set();
    }

    /// <summary>Queues the changes of an unwritten file that are not yet in the database, in its order.</summary>
    public void AddUnwritten(IEnumerable<QueueChange> fileChanges)
    {
        lock (gate)
        {
            foreach ((Guid id, LogSchema? stored) in fileChanges)
            {
                // Only a record that this run made can have changed already, and its change is the later.
                changes.TryAdd(id, stored);
                if (unwrittenIds.Add(id))
                    unwritten.Enqueue(id);
            }
        }

        hasChanges.Set();
    }

    /// <summary>Has the next <see cref="Take"/> give all that is left, and refuses what comes after it.</summary>
    public void Close()
    {
        lock (gate)
            isClosing = true;
        hasChanges.Set();
    }

    /// <summary>Waits for changes or the close, and takes a group of at most so many, or all at the close.</summary>
    public ChangeGroup Take(int most)
    {
        hasChanges.Wait();
        lock (gate)
        {
            bool isLast = isClosing;
            int othersCount = changes.Count - unwritten.Count;
            int fromFile = isLast
                ? unwritten.Count
                : Math.Min(unwritten.Count, Math.Max(most / 2, most - othersCount));
            List<QueueChange> group = [];
            for (int i = 0; i < fromFile; i++)
            {
                Guid id = unwritten.Dequeue();
                unwrittenIds.Remove(id);
                group.Add(new QueueChange(id, changes[id]));
                changes.Remove(id);
            }

            int mostOthers = isLast ? int.MaxValue : most - group.Count;
            List<QueueChange> others =
            [
                .. changes.Where(change => !unwrittenIds.Contains(change.Key)).Take(mostOthers)
                    .Select(change => new QueueChange(change.Key, change.Value)),
            ];
            foreach (QueueChange change in others)
                changes.Remove(change.Id);
            group.AddRange(others);

            if (changes.Count == 0)
                hasChanges.Reset();
            return new ChangeGroup(group, fromFile, isLast);
        }
    }
}
