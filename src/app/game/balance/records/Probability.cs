using ProtoBuf;

namespace Data;

/// <summary>How often stars appear. The coin values are carried by the format; the game takes the theme's.</summary>
[ProtoContract]
public sealed class Probability
{
    /// <summary>The chance, 0 to 1, that a free column of a new line becomes a star.</summary>
    [ProtoMember(1)] public float star;

    [ProtoMember(2)] public float coin;

    /// <summary>No star is made while this many stand on the board.</summary>
    [ProtoMember(3)] public int maxStar;

    [ProtoMember(4)] public int maxCoin;
}
