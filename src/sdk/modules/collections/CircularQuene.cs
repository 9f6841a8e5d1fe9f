namespace CorlaModule.Core;

/// <summary>A list that drops its oldest element when an addition takes it past its maximum.</summary>
public class CircularQuene<T>(int maxCount) : List<T>
{
    /// <summary>Lowering it removes nothing; the list just stops growing.</summary>
    public int MaxCount { get; set; } = maxCount;

    public new void Add(T variable)
    {
        base.Add(variable);
        if (Count > MaxCount)
            RemoveAt(0);
    }

    /// <summary>Removes and returns the newest element.</summary>
    public T Pop()
    {
        T newest = this[^1];
        RemoveAt(Count - 1);
        return newest;
    }
}
