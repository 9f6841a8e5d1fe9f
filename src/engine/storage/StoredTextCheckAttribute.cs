namespace Lumivale.Engine;

/// <summary>
/// Has a static method that takes a text and says whether it can be read judge the text that a copy of the settings
/// holds under the key. A copy whose text it refuses is damaged, as one that cannot be parsed is: it is set aside, a
/// backup is used and the player is told, so that a value read as far as it goes is never taken for the player's own.
/// Where no copy passes, the newest that can be parsed is used all the same, and its reader makes what it can of the
/// text: one value is not worth all the others. A key that a copy does not hold is not judged.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StoredTextCheckAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
