namespace Lumivale.Engine;

/// <summary>The state of the one pointer and the keys in this frame.</summary>
public static partial class Input
{
    static bool escapeWentDown;
    static (int Layer, int Order) escapeFloor;

    /// <summary>Text typed while <see cref="SetTextInput"/> is on.</summary>
    public static event Action<string>? TextTyped;

    /// <summary>The editing keys. Escape is layered, and read with <see cref="EscapeReaches"/> instead.</summary>
    public static event Action<Key>? KeyPressed;

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 PointerScreen { get; private set; }

    public static Vector2 PointerWorld => Camera.Main.ScreenToWorld(PointerScreen);

    public static bool IsPointerHeld { get; private set; }

    public static bool PointerWentDown { get; private set; }

    public static bool PointerWentUp { get; private set; }

    public static bool IsRightButtonHeld { get; private set; }

    /// <summary>The fingers on the screen. The left button counts as one.</summary>
    public static int TouchCount => IsPointerHeld ? 1 : 0;

    internal static InputQueue Queue { get; } = new();

    /// <summary>
    /// Whether Escape went down in this frame and no node that stops it lies above the given one. That is settled as
    /// the frame begins, so the press that closes a screen does not also reach the one beneath. A deaf node hears it
    /// no more than it hears the pointer.
    /// </summary>
    public static bool EscapeReaches(Node node) =>
        escapeWentDown && !node.IgnoresInput && (node.LayerRank, node.SortingOrder).CompareTo(escapeFloor) >= 0;

    public static void SetTextInput(bool isOn) => Application.Outside.Shell.SetTextInput(isOn);

    internal static void Dispatch()
    {
        escapeWentDown = PointerWentDown = PointerWentUp = false;
        bool hasMoved = false;
        while (Queue.Items.TryDequeue(out InputQueue.Item item))
        {
            hasMoved |= item.Kind == InputQueue.Kind.Move;
            Handle(item);

            // A second click or key waits for the next frame, so that it meets what the first one has done. What it
            // meets there is only what the player saw: see PointerPress.
            if (item.Kind == InputQueue.Kind.Release || escapeWentDown)
                break;
        }

        if (hasMoved)
            Hover(HitTest(PointerWorld));
        Drag();
    }

    static void Handle(InputQueue.Item item)
    {
        switch (item.Kind)
        {
            case InputQueue.Kind.Move:
                PointerScreen = item.Value;
                break;
            case InputQueue.Kind.Press:
                PointerPress(item.SeenFrame);
                break;
            case InputQueue.Kind.Release:
                Release();
                break;
            case InputQueue.Kind.RightPress or InputQueue.Kind.RightRelease:
                IsRightButtonHeld = item.Kind == InputQueue.Kind.RightPress;
                break;
            case InputQueue.Kind.Wheel:
                TurnWheel(item.Value.Y);
                break;
            case InputQueue.Kind.Key when item.Key == Key.Escape:
                escapeWentDown = true;
                escapeFloor = HighestEscapeStop();
                break;
            case InputQueue.Kind.Key:
                Log.Raise(KeyPressed, item.Key);
                break;
            case InputQueue.Kind.Text:
                Log.Raise(TextTyped, item.Text);
                break;
        }
    }

    static (int Layer, int Order) HighestEscapeStop()
    {
        (int Layer, int Order) highest = (int.MinValue, int.MinValue);
        foreach (Node node in Scene.FindAll<Node>())
        {
            if (node.StopsEscape && (node.LayerRank, node.SortingOrder).CompareTo(highest) > 0)
                highest = (node.LayerRank, node.SortingOrder);
        }

        return highest;
    }
}
