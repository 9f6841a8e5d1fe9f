namespace CorlaModule.QVPool;

/// <summary>Makes a template poolable, and holds the state of each object made from it.</summary>
public class Recycler : Component
{
    public RECYCLE_STATE State { get; set; } = RECYCLE_STATE.PREPARED;

    /// <summary>Whether the object can be handed out now.</summary>
    public bool IsPrepared => State == RECYCLE_STATE.PREPARED && IsRecycleable;

    public virtual bool IsRecycleable => !Node.Active;

    /// <summary>Called as the object is given back.</summary>
    public virtual void Release() => Node.Active = false;

    /// <summary>Called as the object is handed out.</summary>
    public virtual void Reset() => Node.Active = true;
}

/// <summary>The recycler under the name that templates know it by.</summary>
public class QVRecycler : Recycler;
