namespace Quorvel;

/// <summary>Walks a sequence whose element type is known only to the caller.</summary>
public static class AotSafe
{
    public static void ForEach<T>(object? enumerable, Action<T> action)
    {
        if (enumerable is null)
            return;
        if (enumerable is not IEnumerable sequence)
            throw new ArgumentException("Object does not implement IEnumerable interface", nameof(enumerable));

        IEnumerator enumerator = sequence.GetEnumerator() ?? throw new InvalidOperationException(
            "Failed to get 'GetEnumberator()' method info from IEnumerable type");
        using (enumerator as IDisposable)
        {
            while (enumerator.MoveNext())
                action((T)enumerator.Current);
        }
    }
}
