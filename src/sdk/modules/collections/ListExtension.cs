/*
 * Steps from the first occurrence of an item to the element beside it. The public methods share
 * TryStep, which throws when the item is absent, and differ in what they do at an end of the list:
 * throw, return default or wrap round.
 */
namespace CorlaModule.Utility;

/// <summary>The neighbours of an item's first occurrence in a list. An item that is not there is an error.</summary>
public static class ListExtension
{
    public static T NextOf<T>(this IList<T> list, T item) =>
        TryStep(list, item, 1, out T next) ? next : throw new ArgumentException("마지막 아이템입니다.");

    public static T? NextOrDefault<T>(this IList<T> list, T item) =>
        TryStep(list, item, 1, out T next) ? next : default;

    /// <summary>
    /// Reading list[0] cannot fail here, because TryStep has already thrown for an empty list.
    /// </summary>
    public static T NextOrFirst<T>(this IList<T> list, T item) => TryStep(list, item, 1, out T next) ? next : list[0];

    public static T PrevOf<T>(this IList<T> list, T item) =>
        TryStep(list, item, -1, out T previous) ? previous : throw new ArgumentException("첫 번째 아이템입니다.");

    public static T? PrevOrDefault<T>(this IList<T> list, T item) =>
        TryStep(list, item, -1, out T previous) ? previous : default;

    public static T PrevOrLast<T>(this IList<T> list, T item) =>
        TryStep(list, item, -1, out T previous) ? previous : list[^1];

    static bool TryStep<T>(IList<T> list, T item, int step, out T neighbour)
    {
        int index = list.IndexOf(item);
        if (index < 0)
            throw new ArgumentException("포함된 아이템이 아닙니다.");

        // In a list of three, a step of 1 from index 2 gives 3, outside 0 to 2, so there is no
        // neighbour.
        bool exists = (index + step).IsIn(0, list.Count - 1);
        neighbour = exists ? list[index + step] : item;
        return exists;
    }
}
