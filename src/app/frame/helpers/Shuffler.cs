/*
 * Shuffles in place, from the end, swapping each slot with a random one at or before it.
 */
namespace VQUtil;

/// <summary>Puts lists in a uniformly random order.</summary>
public static class Shuffler
{
    static readonly Random rng = Randomness.Create();

    public static void Shuffle<T>(this IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            // The bound is exclusive, so last + 1 lets an element stay where it is.
            int drawn = rng.Next(last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }
}
