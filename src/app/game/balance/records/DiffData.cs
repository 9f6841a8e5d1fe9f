using ProtoBuf;

namespace Data;

/// <summary>What a new line looks like in one difficulty class, indexed by the highest number made.</summary>
[ProtoContract]
public sealed class DiffData
{
    [ProtoMember(5)] public string? difficulty;
    [ProtoMember(1)] public int[] minLinkData = null!;
    [ProtoMember(2)] public int[] maxLinkData = null!;

    /// <summary>As the player sees it: one above the stored block number.</summary>
    [ProtoMember(3)] public int[] minNumberData = null!;

    /// <summary>As the player sees it: one above the stored block number.</summary>
    [ProtoMember(4)] public int[] maxNumberData = null!;
}
