/*
 * Reduces a sequence to one value in a single pass. Min, Max, FindMin and FindMax share Best,
 * handing it a start key and a comparison, and take either the key or the element from its result.
 * The plain Count goes through the one with a condition, and the short Aggregate through the
 * seeded one.
 */
namespace OptLinq;

public static partial class OptLinq
{
    public static int Sum<T>(this IEnumerable<T> source, Func<T, int> f)
    {
        int sum = 0;
        // Overflow wraps even where the build checks arithmetic: int.MaxValue plus 1 gives
        // int.MinValue.
        foreach (var element in source)
            sum = unchecked(sum + f(element));
        return sum;
    }

    /// <summary>
    /// Walks the whole source, even a list, so it costs a full pass.
    /// </summary>
    public static int Count<T>(this IEnumerable<T> source) => source.Count(static _ => true);

    public static int Count<T>(this IEnumerable<T> source, Func<T, bool> f)
    {
        int count = 0;
        foreach (var element in source)
        {
            if (f(element))
                count++;
        }
        return count;
    }

    /// <summary>The smallest key; <see cref="int.MaxValue"/> for an empty source.</summary>
    public static int Min<T>(this IEnumerable<T> source, Func<T, int> keyFunc) =>
        Best(source, keyFunc, int.MaxValue, static (key, best) => key < best).Key;

    /// <summary>The largest key; <see cref="int.MinValue"/> for an empty source.</summary>
    public static int Max<T>(this IEnumerable<T> source, Func<T, int> keyFunc) =>
        Best(source, keyFunc, int.MinValue, static (key, best) => key > best).Key;

    /// <summary>
    /// An empty source gives float.MaxValue.
    /// </summary>
    public static float Min<T>(this IEnumerable<T> source, Func<T, float> keyFunc) =>
        Best(source, keyFunc, float.MaxValue, static (key, best) => key < best).Key;

    /// <summary>
    /// float.MinValue is the lowest finite float, not the smallest positive one, so negative keys
    /// can win; an empty source returns it.
    /// </summary>
    public static float Max<T>(this IEnumerable<T> source, Func<T, float> keyFunc) =>
        Best(source, keyFunc, float.MinValue, static (key, best) => key > best).Key;

    /// <summary>The earliest element with the smallest key.</summary>
    public static T? FindMin<T>(this IEnumerable<T> source, Func<T, double> keyFunc) =>
        Best(source, keyFunc, double.MaxValue, static (key, best) => key < best).Element;

    /// <summary>The earliest element with the largest key.</summary>
    public static T? FindMax<T>(this IEnumerable<T> source, Func<T, double> keyFunc) =>
        Best(source, keyFunc, double.MinValue, static (key, best) => key > best).Element;

    /// <summary>Folds from the type's default value, not from the first element.</summary>
    public static T Aggregate<T>(this IEnumerable<T> source, Func<T, T, T> f) => source.Aggregate(default!, f);

    public static T Aggregate<T>(this IEnumerable<T> source, T seed, Func<T, T, T> f)
    {
        // The seed parameter doubles as the running result, so an empty source returns it
        // unchanged.
        foreach (var element in source)
            seed = f(seed, element);
        return seed;
    }

    /// <summary>
    /// The comparisons passed in are strict, so the earliest of equal keys stays: for FindMin, keys
    /// 4, 2, 2 select the second element. A key equal to start, or NaN, does not win, and if none
    /// wins the element is the type's default.
    /// </summary>
    static (T? Element, TKey Key) Best<T, TKey>(
        IEnumerable<T> source, Func<T, TKey> keyFunc, TKey start, Func<TKey, TKey, bool> beats)
    {
        (T? Element, TKey Key) best = (default, start);
        foreach (var element in source)
        {
            var key = keyFunc(element);
            if (beats(key, best.Key))
                best = (element, key);
        }
        return best;
    }
}
