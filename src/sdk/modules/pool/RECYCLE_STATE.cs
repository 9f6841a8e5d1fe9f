namespace CorlaModule.QVPool;

/// <summary>Where a pooled object is in its round from the pool and back.</summary>
public readonly record struct RECYCLE_STATE(int value)
{
    /// <summary>Given back, and waiting for the next recycle pass.</summary>
    public static readonly RECYCLE_STATE ABANDONED = new(0);

    /// <summary>Free.</summary>
    public static readonly RECYCLE_STATE PREPARED = new(1);

    /// <summary>Handed out.</summary>
    public static readonly RECYCLE_STATE OCCUPIED = new(2);

    public static bool operator ==(RECYCLE_STATE state, int value) => state.value == value;

    public static bool operator !=(RECYCLE_STATE state, int value) => state.value != value;

    public override int GetHashCode() => value;
}
