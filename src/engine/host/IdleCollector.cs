namespace Lumivale.Engine;

/// <summary>
/// Collects garbage while the window rests between frames (<see cref="Host.Rest"/>), once a few megabytes of it may
/// have gathered, and hands free memory back to the system every few seconds. Left to itself the runtime lets the
/// youngest garbage grow to about half the processor's largest cache before it first collects, and a lobby left open,
/// which makes little garbage, took a quarter of an hour to get there, its memory rising all the while; what outlives
/// a few frames, such as the tasks that wait across them, then piled up in the older generations until those filled
/// their own, larger limits. The runtime reads the setting that would lower the first limit only from the
/// environment, not from the program's own files.
/// </summary>
/// <remarks>
/// Collecting alone did not hold the lobby level. After a young collection the runtime goes on allocating into pages
/// that it holds but has not touched yet, so the resident part of a heap of 9 MB rose by the lobby's garbage, some
/// 160 KB a minute, until all of the 19 MB that the runtime held were touched, half an hour on; a collection that hands
/// the free pages back, once a minute, takes 5 to 6 ms in the rest. The C library, for its part, keeps what it is
/// given back: the native memory that finalizers free after a collection, and the megabyte or two that the pool
/// threads take and free every minute, each in an arena of its own. Trimming it costs far less, so it is done more
/// often.
/// </remarks>
/// <param name="allocatedBytes">All the bytes allocated so far.</param>
/// <param name="heapBytes">The bytes that the heap holds, garbage included.</param>
/// <param name="collections">How many collections of the given generation or older there have been.</param>
/// <param name="collect">Collects the given generation and those younger.</param>
/// <param name="seconds">Real time, in seconds.</param>
/// <param name="compactAll">Collects everything and hands the free pages of the heap back.</param>
/// <param name="trimNative">Hands the free pages of the C library's heap back.</param>
sealed class IdleCollector(
    Func<long> allocatedBytes,
    Func<long> heapBytes,
    Func<int, int> collections,
    Action<int> collect,
    Func<double> seconds,
    Action compactAll,
    Action trimNative)
{
    const long BudgetBytes = 4 << 20;
    const int Oldest = 2;
    const double SecondsBetweenCompactions = 60;
    const double SecondsBetweenTrims = 10;

    long allocatedAtLast;
    int collectionsAtLast;
    long heapAfterWhole;
    int wholeCollectionsAtLast;
    readonly Interval compaction = new(SecondsBetweenCompactions);
    readonly Interval trim = new(SecondsBetweenTrims);

    public IdleCollector()
        : this(
            static () => GC.GetTotalAllocatedBytes(),
            static () => GC.GetTotalMemory(forceFullCollection: false),
            GC.CollectionCount,
            static generation => GC.Collect(generation, GCCollectionMode.Forced, blocking: true),
            static () => Time.Real,
            static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            NativeHeap.Release)
    {
    }

    public void CollectIfDue()
    {
        // What the finalizers free after a compaction is trimmed the next time.
        if (compaction.IsDue(seconds(), allocatedBytes()))
            compactAll();
        if (trim.IsDue(seconds(), allocatedBytes()))
            trimNative();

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

    /// <summary>Something done every so often while the program allocates: a paused window gives nothing.</summary>
    sealed class Interval(double seconds)
    {
        double lastSeconds;
        long allocatedAtLast;

        public bool IsDue(double now, long allocated)
        {
            if (now - lastSeconds < seconds || allocated == allocatedAtLast)
                return false;

            (lastSeconds, allocatedAtLast) = (now, allocated);
            return true;
        }
    }
}
