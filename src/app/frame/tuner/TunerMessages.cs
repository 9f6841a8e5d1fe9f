using ProtoBuf;

namespace CorlaPlatform.AndroidPerformanceTuner;

// The telemetry service knows these messages by their numbers.
public enum Scene
{
    Invalid = 0,
    AssetsSceneLoadingscene = 1,
    AssetsScenePlay = 2,
}

public enum PlatformInit
{
    Invalid = 0,
    Preventinvalidcalendarexception = 1,
    Initconsentasync = 2,
    Invokeinitbass = 3,
    Moduleinitasync = 4,
    Profileinit = 5,
    Invokeoncompleteinitializeasync = 6,
}

/// <summary>The quality level at which frames are measured.</summary>
[ProtoContract]
public sealed class FidelityParams
{
    [ProtoMember(1)]
    public int level;
}

/// <summary>What a loading time was spent on.</summary>
[ProtoContract]
public sealed class Annotation
{
    [ProtoMember(1)]
    public Scene scene;

    [ProtoMember(2)]
    public PlatformInit platformInit;
}
