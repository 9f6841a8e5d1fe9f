namespace CorlaModule.Sprocklet;

/// <summary>The start-up stage at which a receiver is handed its implementations.</summary>
public enum ReceiveInterfaceLoadType
{
    InitializeOnLoad = -1,
    AfterSceneLoad = 0,
    BeforeSceneLoad = 1,
    AfterAssembliesLoaded = 2,
    BeforeSplashScreen = 3,
    SubsystemRegistration = 4,
}
