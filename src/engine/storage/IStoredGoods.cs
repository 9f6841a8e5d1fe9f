namespace Lumivale.Engine;

/// <summary>
/// Goods that one type keeps in the settings store, such as a wallet. What they are worth asks four things of the
/// store, which must agree, and one declaration makes the type state them all: only the goods' keeper writes their keys
/// (<see cref="StoredGoods{T}.Keys"/>); a copy of the settings whose text under them cannot be read is damaged, so that
/// a whole backup is used and the player is told by the goods' name what starts afresh; every save writes them and a
/// hold whose work throws puts them back (<see cref="StoredGoods{T}.Join"/>); and a change made to them while the
/// writers run is written in the same save (<see cref="StoredGoods{T}.NoteChange"/>). The host finds every type that
/// declares goods as it starts, before the settings are read and before anything can write their keys.
/// </summary>
/// <typeparam name="TSelf">The type that keeps the goods.</typeparam>
public interface IStoredGoods<TSelf> : IStoredAlongside where TSelf : class, IStoredGoods<TSelf>
{
    /// <summary>The keys, with * and ?, that hold the goods.</summary>
    static abstract IReadOnlyList<string> OwnedKeys { get; }

    /// <summary>What the player calls the goods, as in "your coins and items start afresh".</summary>
    static abstract string Name { get; }

    /// <summary>
    /// Whether the text that a copy of the settings holds under one of the owned keys can be read whole. Where no copy
    /// passes, the newest that parses is used all the same, and the goods make what they can of it.
    /// </summary>
    static abstract bool IsReadable(string key, string text);
}
