using System.Linq;

namespace CorlaModule.Utility;

/// <summary>Emptiness and shuffling of sequences.</summary>
public static partial class CollectionExtension
{
    public static bool IsEmpty<T>(this IEnumerable<T> collection) => !collection.Any();
}
