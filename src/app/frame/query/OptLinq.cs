namespace OptLinq;

/// <summary>
/// The game's query operators. Unlike the standard ones they run at once (all but <c>Intersect</c>), never fail on
/// an empty source, and compare objects by identity.
/// </summary>
public static partial class OptLinq
{
    public static T? First<T>(this List<T> source) => source.Count == 0 ? default : source[0];

    public static T? Last<T>(this List<T> source) => source.Count == 0 ? default : source[^1];

    public static T? First<T>(this IEnumerable<T> source, Func<T, bool> f)
    {
        foreach (var element in source)
        {
            if (f(element))
                return element;
        }
        return default;
    }

    public static bool Any<T>(this IEnumerable<T> source, Func<T, bool> f)
    {
        foreach (var element in source)
        {
            if (f(element))
                return true;
        }
        return false;
    }

    public static bool All<T>(this IEnumerable<T> source, Func<T, bool> f)
    {
        foreach (var element in source)
        {
            if (!f(element))
                return false;
        }
        return true;
    }

    public static bool Contains<T>(this IEnumerable<T> source, Func<T, bool> f) => source.Any(f);

    /// <summary>Objects match by identity; plain values, which have none, by equality.</summary>
    public static bool Contains<T>(this IEnumerable<T> source, T target)
    {
        bool isValue = typeof(T).IsValueType;
        foreach (var element in source)
        {
            if (isValue ? EqualityComparer<T>.Default.Equals(element, target) : ReferenceEquals(element, target))
                return true;
        }
        return false;
    }

    public static void ForEach<T>(this IEnumerable<T> source, Action<T> f)
    {
        foreach (var element in source)
            f(element);
    }
}
