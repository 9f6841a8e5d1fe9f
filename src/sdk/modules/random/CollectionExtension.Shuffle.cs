using System.Linq;

namespace CorlaModule.Utility;

public static partial class CollectionExtension
{
    static Random RandomCache => field ??= Randomness.Create();

    /// <summary>The elements in random order, drawn anew each time the result is walked.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> collection, Random? random = null) =>
        collection.OrderBy(_ => (random ?? RandomCache).Next());
}
