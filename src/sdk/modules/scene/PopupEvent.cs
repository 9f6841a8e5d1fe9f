/*
 * Relays the four stages of a popup's coming and going from this assembly to its subscribers; a
 * stage that nobody listens to passes silently.
 */
namespace CorlaModule.SceneBase;

/// <summary>The twin of <see cref="GameSceneEvent"/> for popups.</summary>
public static class PopupEvent
{
    public static event Action? OnWillEnter, OnDidEnter, OnWillLeave, OnDidLeave;

    internal static void PublishOnWillEnter() => OnWillEnter?.Invoke();

    internal static void PublishOnDidEnter() => OnDidEnter?.Invoke();

    internal static void PublishOnWillLeave() => OnWillLeave?.Invoke();

    internal static void PublishOnDidLeave() => OnDidLeave?.Invoke();
}
