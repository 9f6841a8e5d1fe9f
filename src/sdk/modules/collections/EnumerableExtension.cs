using System.Linq;

namespace CorlaModule.Utility;

/// <summary>Joining, containment, extremes, repetition and random picks of sequences.</summary>
public static partial class EnumerableExtension
{
    public static string Join<T>(this IEnumerable<T> arr, string separator) => string.Join(separator, arr);

    public static string Join<T>(this IEnumerable<T> arr, char separator) => string.Join(separator, arr);

    public static bool ContainsRange<T>(this IEnumerable<T> target, IEnumerable<T> other) => other.All(target.Contains);

    public static bool IsSubsetOf<T>(this IEnumerable<T> target, IEnumerable<T> other) => other.ContainsRange(target);

    /// <summary>The first of the elements with the largest key; an empty sequence is an error.</summary>
    public static T MaxBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector) =>
        source.OrderByDescending(keySelector).First();

    /// <summary>The first of the elements with the smallest key; an empty sequence is an error.</summary>
    public static T MinBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector) =>
        source.OrderBy(keySelector).First();

    public static void ForEach<T>(this IEnumerable<T> source, Action<T>? action)
    {
        foreach (T element in source)
            action?.Invoke(element);
    }

    /// <summary>Walks the target afresh, pass after pass, and ends only at a pass that finds it empty.</summary>
    public static IEnumerable<T> RepeatInfinitely<T>(this IEnumerable<T> target)
    {
        bool foundAny;
        do
        {
            foundAny = false;
            foreach (T element in target)
            {
                foundAny = true;
                yield return element;
            }
        }
        while (foundAny);
    }

    public static IEnumerable<T> RepeatWhile<T>(this IEnumerable<T> target, Func<bool> continueValidator) =>
        target.RepeatInfinitely().TakeWhile(_ => continueValidator());

    public static IEnumerable<T> RepeatUntil<T>(this IEnumerable<T> target, Func<bool> continueValidator) =>
        target.RepeatWhile(() => !continueValidator());
}
