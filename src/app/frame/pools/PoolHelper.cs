using System.Collections.Concurrent;

namespace Ombrel;

/// <summary>One pool per type for the whole process.</summary>
public static class PoolHelper
{
    // Concurrent because a forgotten Poolable comes back on the finalizer thread.
    static readonly ConcurrentDictionary<Type, IPool> pools = new();

    public static T Get<T>() where T : IPoolable, new() => GetPool<T>().Get();

    public static void Reserve<T>(int capacity) where T : IPoolable, new() => GetPool<T>().Reserve(capacity);

    /// <summary>Returns an object to the pool of its exact type, if there is one.</summary>
    public static void Abandon(object? used)
    {
        if (used != null)
            GetPool(used.GetType())?.Abandon(used);
    }

    internal static Pool<T> GetPool<T>() where T : IPoolable, new() =>
        (Pool<T>)pools.GetOrAdd(typeof(T), static _ => new Pool<T>());

    internal static IPool? GetPool(Type type) => pools.GetValueOrDefault(type);
}
