namespace Lumivale.Desktop;

/// <summary>
/// Collects the youngest garbage while the window rests between frames, once a few megabytes of it may have gathered.
/// Left to itself the runtime lets it grow to about half the processor's largest cache before it first collects, and
/// a lobby left open, which makes little garbage, took a quarter of an hour to get there, its memory rising all the
/// while. The runtime reads the setting that would lower that limit only from the environment, not from the program's
/// own files.
/// </summary>
sealed class IdleCollector(Func<long> allocatedBytes, Func<int> collections, Action collect)
{
    const long BudgetBytes = 4 << 20;

    long allocatedAtLast;
    int collectionsAtLast;

    public IdleCollector()
        : this(
            static () => GC.GetTotalAllocatedBytes(),
            static () => GC.CollectionCount(0),
            static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true))
    {
    }

    public void CollectIfDue()
    {
        long allocated = allocatedBytes();
        int count = collections();

        // A collection that the runtime made of itself since has emptied the youngest generation as well.
        if (count != collectionsAtLast)
        {
            (allocatedAtLast, collectionsAtLast) = (allocated, count);
            return;
        }

        if (allocated - allocatedAtLast < BudgetBytes)
            return;

        collect();
        (allocatedAtLast, collectionsAtLast) = (allocatedBytes(), collections());
    }
}
