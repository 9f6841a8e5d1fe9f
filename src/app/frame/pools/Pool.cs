/*
 * Hands out an idle object if there is one and otherwise creates one, so Get never waits or runs
 * dry. Objects are prepared on the way out and told of their return by Abandon.
 */
using System.Collections.Concurrent;

namespace Ombrel;

/// <summary>Keeps idle objects of one type for reuse, from any thread. Return each object exactly once.</summary>
public class Pool<T> : IPool where T : IPoolable, new()
{
    readonly ConcurrentBag<T> reserved = [];

    public Pool()
    {
    }

    public Pool(int capacity) => Reserve(capacity);

    public void Reserve(int capacity)
    {
        // Create prepares these objects, and Get prepares them again, with no OnAbandoned in
        // between.
        while (reserved.Count < capacity)
            reserved.Add(Create());
    }

    public T Get()
    {
        if (!reserved.TryTake(out var idle))
            return Create();

        idle.OnPrepared();
        return idle;
    }

    public void Abandon(T used)
    {
        // Must precede Add: once in the bag, the object can be taken and prepared by another
        // thread.
        used.OnAbandoned();
        reserved.Add(used);
    }

    public void Abandon(object used)
    {
        if (used is T ours)
            Abandon(ours);
    }

    public void Clear() => reserved.Clear();

    protected virtual T Create()
    {
        var created = new T();
        created.OnPrepared();
        return created;
    }
}
