namespace Lumivale.Engine;

/// <summary>The stages of start-up. Their numbers are stored in SDK data and do not give their order.</summary>
public enum StartupStage
{
    SubsystemRegistration = 4,
    AfterAssembliesLoaded = 2,
    BeforeSplashScreen = 3,
    BeforeSceneLoad = 1,
    AfterSceneLoad = 0,
}

/// <summary>
/// Has a static method without parameters run once at start-up. A task that it returns is not awaited.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupStage stage) : Attribute
{
    public StartupStage Stage { get; } = stage;

    /// <summary>Within a stage, lower runs first; ties go by assembly, then by name.</summary>
    public int Order { get; init; }
}
