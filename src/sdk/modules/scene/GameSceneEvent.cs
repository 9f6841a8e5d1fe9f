namespace CorlaModule.SceneBase;

/// <summary>Tells SDK modules that a full screen comes or goes, without their knowing the screen stacks.</summary>
public static class GameSceneEvent
{
    public static event Action? OnWillEnter;

    public static event Action? OnDidEnter;

    public static event Action? OnWillLeave;

    public static event Action? OnDidLeave;

    internal static void PublishOnWillEnter() => OnWillEnter?.Invoke();

    internal static void PublishOnDidEnter() => OnDidEnter?.Invoke();

    internal static void PublishOnWillLeave() => OnWillLeave?.Invoke();

    internal static void PublishOnDidLeave() => OnDidLeave?.Invoke();
}
