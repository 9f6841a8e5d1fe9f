namespace OptLinq;

/// <summary>Lazy generators. A count of 0 or less yields nothing.</summary>
public static class Enumerable
{
    public static IEnumerable<int> Range(int start, int count)
    {
        for (int i = 0; i < count; i++)
            yield return start + i;
    }

    public static IEnumerable<T> Repeat<T>(T source, int count)
    {
        for (int i = 0; i < count; i++)
            yield return source;
    }
}
