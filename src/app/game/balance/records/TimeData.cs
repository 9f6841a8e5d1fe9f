using ProtoBuf;

namespace Data;

/// <summary>Line intervals in seconds. The format carries them, but the line timer has a table of its own.</summary>
[ProtoContract]
public sealed class TimeData
{
    [ProtoMember(1)] public float lv0Timer;
    [ProtoMember(2)] public float lv10Timer;
    [ProtoMember(3)] public float lv15Timer;
    [ProtoMember(4)] public float lv20Timer;
    [ProtoMember(5)] public float lv21Timer;
    [ProtoMember(6)] public float lv22Timer;
    [ProtoMember(7)] public float lv23Timer;
}
