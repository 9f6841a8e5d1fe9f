namespace Lumivale.Desktop;

/// <summary>
/// Collects garbage while the window rests between frames, once a few megabytes of it may have gathered. Left to itself
/// the runtime lets the youngest garbage grow to about half the processor's largest cache before it first collects,
/// and a lobby left open, which makes little garbage, took a quarter of an hour to get there, its memory rising all the
/// while; what outlives a few frames, such as the tasks that wait across them, then piled up in the older generations
/// until those filled their own, larger limits. The runtime reads the setting that would lower the first limit only
/// from the environment, not from the program's own files.
/// </summary>
/// <param name="allocatedBytes">All the bytes allocated so far.</param>
/// <param name="heapBytes">The bytes that the heap holds, garbage included.</param>
/// <param name="collections">How many collections of the given generation or older there have been.</param>
/// <param name="collect">Collects the given generation and those younger.</param>
sealed class IdleCollector(
    Func<long> allocatedBytes, Func<long> heapBytes, Func<int, int> collections, Action<int> collect)
{
    const long BudgetBytes = 4 << 20;
    const int Oldest = 2;

    long allocatedAtLast;
    int collectionsAtLast;
    long heapAfterWhole;
    int wholeCollectionsAtLast;

    public IdleCollector()
        : this(
            static () => GC.GetTotalAllocatedBytes(),
            static () => GC.GetTotalMemory(forceFullCollection: false),
            GC.CollectionCount,
            static generation => GC.Collect(generation, GCCollectionMode.Forced, blocking: true))
    {
    }

    public void CollectIfDue()
    {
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
}
