/// <summary>Shows and hides the layers above the scenes and popups, by the name of their template.</summary>
/// <remarks>A name without a template is a <see cref="KeyNotFoundException"/>.</remarks>
public static class SimpleOverlayManager
{
    /// <summary>The node that the overlays hang from.</summary>
    internal static readonly Node Holder = new("Overlays");

    static readonly ScreenShelf overlays = new(Holder);

    public static void ShowOverlay(string name, object? param = null) => Get(name).Active = true;

    public static void HideOverlay(string name) => Get(name).Active = false;

    public static bool IsOpened(string name) => Get(name).Active;

    /// <summary>The root of the overlay of that name, shown or not.</summary>
    public static Node Get(string name) => overlays.Get(name);
}
