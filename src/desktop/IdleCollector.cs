namespace Lumivale.Desktop;

/// <summary>
/// Collects garbage while the window rests between frames, once a few megabytes of it may have gathered, and once a
/// minute hands the memory that is free back to the system. Left to itself the runtime lets the youngest garbage grow
/// to about half the processor's largest cache before it first collects, and a lobby left open, which makes little
/// garbage, took a quarter of an hour to get there, its memory rising all the while; what outlives a few frames, such
/// as the tasks that wait across them, then piled up in the older generations until those filled their own, larger
/// limits. The runtime reads the setting that would lower the first limit only from the environment, not from the
/// program's own files.
/// </summary>
/// <remarks>
/// Collecting alone did not stop the rise. After a young collection the runtime goes on allocating into pages that it
/// has reserved but not yet touched, so the heap's resident part rose by the lobby's garbage, some 160 KB a minute, for
/// half an hour, until all of the twenty megabytes that the runtime kept were touched. The C library, for its part,
/// keeps what Skia's finalizers and the pool threads free. Handing both back each minute holds the lobby level; the
/// collection that does it takes a few milliseconds, in the rest, and the trim less.
/// </remarks>
/// <param name="allocatedBytes">All the bytes allocated so far.</param>
/// <param name="heapBytes">The bytes that the heap holds, garbage included.</param>
/// <param name="collections">How many collections of the given generation or older there have been.</param>
/// <param name="collect">Collects the given generation and those younger.</param>
/// <param name="seconds">Real time, in seconds.</param>
/// <param name="release">Collects everything and hands the free memory of the heap and of the C library back.</param>
sealed class IdleCollector(
    Func<long> allocatedBytes,
    Func<long> heapBytes,
    Func<int, int> collections,
    Action<int> collect,
    Func<double> seconds,
    Action release)
{
    const long BudgetBytes = 4 << 20;
    const int Oldest = 2;
    const double SecondsBetweenReleases = 60;

    long allocatedAtLast;
    int collectionsAtLast;
    long heapAfterWhole;
    int wholeCollectionsAtLast;
    double releasedAt;
    long allocatedAtRelease;

    public IdleCollector()
        : this(
            static () => GC.GetTotalAllocatedBytes(),
            static () => GC.GetTotalMemory(forceFullCollection: false),
            GC.CollectionCount,
            static generation => GC.Collect(generation, GCCollectionMode.Forced, blocking: true),
            static () => Time.Real,
            static () =>
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                NativeHeap.Release();
            })
    {
    }

    public void CollectIfDue()
    {
        if (IsReleaseDue())
        {
            release();
            (releasedAt, allocatedAtRelease) = (seconds(), allocatedBytes());
        }

        // A collection that the runtime made of itself since has done as much.
        if (collections(Oldest) != wholeCollectionsAtLast)
            (heapAfterWhole, wholeCollectionsAtLast) = (heapBytes(), collections(Oldest));
        if (collections(0) != collectionsAtLast)
            (allocatedAtLast, collectionsAtLast) = (allocatedBytes(), collections(0));
        if (allocatedBytes() - allocatedAtLast < BudgetBytes)
            return;

        // What outlives the young collection goes to the older generations, and stays there until they are collected.
        collect(0);
        if (heapBytes() - heapAfterWhole >= BudgetBytes)
        {
            collect(Oldest);
            (heapAfterWhole, wholeCollectionsAtLast) = (heapBytes(), collections(Oldest));
        }

        (allocatedAtLast, collectionsAtLast) = (allocatedBytes(), collections(0));
    }

    // A window that allocates nothing, as one that is paused, has nothing to hand back.
    bool IsReleaseDue() => seconds() - releasedAt >= SecondsBetweenReleases && allocatedBytes() != allocatedAtRelease;
}
