/// <summary>An invisible surface that takes the pointer everywhere, raised and dropped under a key.</summary>
public sealed class UIBlocker : Component
{
    public const int LockOrder = 30000;

    const string TemplateName = "UIBlocker";

    static readonly Dictionary<int, UIBlocker> instances = [];

    Action? onClick;

    /// <summary>Raises the blocker of the key, or updates it if it is up.</summary>
    /// <remarks>On the default layer it stops buttons only: the tutorial is dragged through it.</remarks>
    public static void Setup(
        int targetInstanceID,
        Action? onClick,
        string sortingLayer = SortingLayers.Default,
        int sortingOrder = LockOrder)
    {
        if (!instances.TryGetValue(targetInstanceID, out var blocker))
            instances[targetInstanceID] = blocker = SimplePool.GetItem<UIBlocker>(TemplateName)!;

        blocker.onClick = onClick;
        blocker.Node.Sorted(sortingLayer, sortingOrder);
        // One that does nothing with a press only keeps presses away while it is up; it shows nothing, so nothing that a
        // press is aimed at goes with it.
        blocker.Node.PointerRole = sortingLayer == SortingLayers.Default ? PointerRole.ControlBarrier
            : onClick == null ? PointerRole.Shield
            : PointerRole.Control;
    }

    public static void Hide(int targetInstanceID)
    {
        if (instances.Remove(targetInstanceID, out var blocker))
            SimplePool.Abandon(blocker.Node);
    }

    public static bool HasBlocker(int ID) => instances.ContainsKey(ID);

    [Template(TemplateName)]
    static Node Build()
    {
        var blocker = new UIBlocker();
        var surface = new Node(TemplateName) { blocker }.FillingScreen();
        surface.PointerDown += _ => blocker.onClick?.Invoke();
        return surface;
    }
}
