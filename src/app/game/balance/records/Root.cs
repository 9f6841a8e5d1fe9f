using CorlaPlatform;
using OptLinq;
using ProtoBuf;

namespace Data;

/// <summary>One variant of the balance data. The field numbers are the file format.</summary>
[ProtoContract]
[DataModel<DataBuilder>]
public sealed class Root
{
    [ProtoMember(100)] public string? key;

    /// <summary>One table per <see cref="VQConst.Difficulty"/>, indexed by its value.</summary>
    public DiffData[] diffData = null!;

    [ProtoMember(2)] public TimeData? timeData;
    [ProtoMember(3)] public Probability probability = null!;

    // The format skips empty slots, where the serializer would refuse them.
    [ProtoMember(1)]
    DiffData[]? FilledDiffData
    {
        get => diffData?.Where(table => table != null).ToArray();
        set => diffData = value!;
    }
}
