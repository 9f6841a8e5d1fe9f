namespace Lumivale.Engine;

/// <summary>What became of a request to save the settings store.</summary>
public enum SaveResult
{
    /// <summary>The disk holds the store as it is now.</summary>
    Written,

    /// <summary>A hold is open: the store goes to disk when the outermost hold ends, and not before.</summary>
    Deferred,

    /// <summary>The disk refused the write and still holds the previous save. It is tried again.</summary>
    Failed,
}
