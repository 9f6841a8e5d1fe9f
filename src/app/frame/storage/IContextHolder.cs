/// <summary>A <see cref="ContextHolder{T}"/> seen without its record type.</summary>
public interface IContextHolder
{
    /// <summary>False when nothing was stored under the holder's key.</summary>
    bool LoadContext();

    void SaveContext();
}
