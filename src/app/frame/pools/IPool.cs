namespace Ombrel;

/// <summary>A pool seen without its element type.</summary>
public interface IPool
{
    /// <summary>Takes an object back; one of another type is ignored.</summary>
    void Abandon(object used);
}
