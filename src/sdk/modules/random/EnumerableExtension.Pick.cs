/*
 * Picks random elements from a sequence, which is first copied to an array so that a lazy source
 * is walked once.
 */
using System.Linq;

namespace CorlaModule.Utility;

public static partial class EnumerableExtension
{
    public static T PickRandom<T>(this IEnumerable<T>? arr) => PickOne(RequireElements(arr));

    public static T? PickRandomOrDefault<T>(this IEnumerable<T>? arr) =>
        arr?.ToArray() is { Length: > 0 } elements ? PickOne(elements) : default;

    /// <summary>Up to <paramref name="count"/> elements, each from a different position.</summary>
    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T>? arr, int count) =>
        CollectionExtension.Shuffle(RequireElements(arr)).Take(count);

    /// <summary>
    /// Next excludes its upper bound, so 3 elements give index 0, 1 or 2. Callers must rule out an
    /// empty array first.
    /// </summary>
    static T PickOne<T>(T[] elements) => elements[Randomness.Rules.Next(elements.Length)];

    static T[] RequireElements<T>(IEnumerable<T>? arr) => arr?.ToArray() is { Length: > 0 } elements
        ? elements
        : throw new ArgumentException("리스트가 null이거나 인자가 없습니다.");
}
