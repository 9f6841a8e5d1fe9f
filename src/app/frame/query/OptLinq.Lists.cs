/*
 * Filters, maps and copies sequences, keeping the order of the source. The operators that return a
 * List build a new one before returning, so later changes to the source do not reach it. Where
 * does the work for Except and ToList.
 */
namespace OptLinq;

public static partial class OptLinq
{
    public static List<TResult> Select<T, TResult>(this IEnumerable<T> source, Func<T, TResult> f)
    {
        var results = new List<TResult>();
        foreach (var element in source)
            results.Add(f(element));
        return results;
    }

    public static List<T> Where<T>(this IEnumerable<T> source, Func<T, bool> f)
    {
        var matches = new List<T>();
        foreach (var element in source)
        {
            if (f(element))
                matches.Add(element);
        }
        return matches;
    }

    /// <summary>Keeps duplicates.</summary>
    public static List<T> Except<T>(this IEnumerable<T> source, IEnumerable<T> except) =>
        source.Where(element => !except.Contains(element));

    /// <summary>
    /// Copies even when the source is already a list, so the result can be changed while the source
    /// is being walked.
    /// </summary>
    public static List<T> ToList<T>(this IEnumerable<T> source) => source.Where(static _ => true);

    /// <summary>Reads the source twice: once to count it, once to copy it.</summary>
    public static T[] ToArray<T>(this IEnumerable<T> source)
    {
        // The source must yield the same number of elements on both passes, as the array's size is
        // fixed by the first.
        var array = new T[source.Count()];
        int index = 0;
        foreach (var element in source)
            array[index++] = element;
        return array;
    }

    /// <summary>Lazy, and keeps the duplicates of <paramref name="source"/>.</summary>
    public static IEnumerable<T> Intersect<T>(this IEnumerable<T> source, IEnumerable<T> target)
    {
        foreach (var element in source)
        {
            // Searches the target afresh for each element, so the target must be repeatable.
            if (target.Contains(element))
                yield return element;
        }
    }

    public static List<T> Distinct<T>(this IEnumerable<T> source)
    {
        var distinct = new List<T>();
        foreach (var element in source)
        {
            // Keeps the first of equal elements: 3, 1, 3 gives 3, 1. The search is linear, so the
            // cost grows with the square of the distinct count.
            if (!distinct.Contains(element))
                distinct.Add(element);
        }
        return distinct;
    }
}
