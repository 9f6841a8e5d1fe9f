public abstract partial class PopupBase
{
    /// <summary>The root of a popup over a dimmed screen. A child named "Window", as a dialog is, bounces.</summary>
    protected Canvas Dimmed(params Node[] content) => Over(new Scrim(), content);

    /// <summary>The root of a popup over a backdrop of its own, or over none.</summary>
    protected Canvas Over(Node? backdrop, params Node[] content)
    {
        var root = new Canvas(layer: SortingLayers.Popup) { this };
        if (backdrop != null)
        {
            // Where there is a blocker, it lies beneath the backdrop and must get the taps outside the window.
            backdrop.PointerRole = UseBlocker ? PointerRole.None : PointerRole.Control;
            root.Add(backdrop);
        }
        return root.With(content);
    }
}
