namespace Ombrel;

/// <summary>An object that goes back to its pool when it is disposed, or when its last holder forgets it.</summary>
public abstract class Poolable : IPoolable, IDisposable
{
    bool isDisposed;

    ~Poolable()
    {
        // Without a pool to hold it the object would be finalized over and over.
        if (isDisposed || PoolHelper.GetPool(GetType()) == null)
            return;

        GC.ReRegisterForFinalize(this);
        Dispose();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        PoolHelper.Abandon(this);
    }

    public virtual void OnPrepared() => isDisposed = false;

    public virtual void OnAbandoned() => isDisposed = true;
}
