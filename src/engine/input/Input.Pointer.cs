using System.Runtime.InteropServices;

namespace Lumivale.Engine;

public static partial class Input
{
    static readonly DrawOrder Targets = new();
    static Node? captured;
    static Press? held;
    static Node? hovered;
    static Vector2 pressWorld;
    static Vector2 lastWorld;

    /// <summary>The node that a press at a point of the world would go to.</summary>
    public static Node? HitTest(Vector2 world)
    {
        Targets.Collect(forInput: true);
        ReadOnlySpan<DrawOrder.Entry> entries = CollectionsMarshal.AsSpan(Targets.Entries);
        Node? barrier = null;
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            if (!Covers(entries[i], world))
                continue;
            Node node = entries[i].Node;
            if (node.PointerRole == PointerRole.ControlBarrier)
                barrier ??= node;
            else
                return IfListening(node.PointerRole == PointerRole.Sprite ? node : barrier ?? node);
        }

        return IfListening(barrier);
    }

    /// <summary>Ends the press without a click. The button's own release, whenever it comes, is ignored.</summary>
    internal static void CancelPress()
    {
        IsPointerHeld = IsRightButtonHeld = false;
        LetGo(isCancelled: true);
    }

    static bool Covers(in DrawOrder.Entry entry, Vector2 world) =>
        entry.Clip.Contains(world)
        && Matrix3x2.Invert(entry.Matrix, out Matrix3x2 toLocal)
        && entry.Rect.Contains(Vector2.Transform(world, toLocal));

    static Node? IfListening(Node? node) => node is { IgnoresInput: false } && Application.Runs(node) ? node : null;

    static PointerEvent Describe() =>
        new(PointerWorld, PointerScreen, PointerWorld - lastWorld, PointerWorld - pressWorld);

    /// <param name="seenFrame">The last frame drawn before the press came.</param>
    static void PointerPress(int seenFrame)
    {
        LetGo(isCancelled: true);
        IsPointerHeld = PointerWentDown = true;
        pressWorld = lastWorld = PointerWorld;
        Node? target = HitTest(PointerWorld);
        Hover(target);

        // Two clicks that come together are played one frame after the other. If the first opens a screen, the
        // second was not aimed at it: a control that the player could not see takes nothing of the press, and so
        // no click.
        target = target is { ShownSinceFrame: var shown } && shown > seenFrame ? null : target;
        held = Press.Judge(target, PointerWorld);
        Capture(target);
    }

    static void Capture(Node? node)
    {
        captured = node;
        node?.Send(PointerPhase.Down, Describe(), held);
    }

    static void Drag()
    {
        if (captured is not { ActiveInHierarchy: true })
            return;

        Vector2 travel = PointerWorld - pressWorld;
        for (Node? node = captured; node != null; node = node.Parent)
        {
            if (node is not IDragTaker taker || !taker.TakesDrag(travel))
                continue;
            if (node != captured)
            {
                Press? press = held;
                LetGo(isCancelled: true);
                held = press;
                Capture(node);
            }

            break;
        }

        captured?.Send(PointerPhase.Drag, Describe());
        lastWorld = PointerWorld;
    }

    static void Release()
    {
        if (!IsPointerHeld)
            return;

        // A flick can move and let go within one frame; the move must not be lost.
        if (PointerWorld != lastWorld)
            Drag();
        IsPointerHeld = false;
        PointerWentUp = true;

        Node? pressed = captured;
        Press? press = held;
        bool isClick = pressed != null && HitTest(PointerWorld) == pressed;
        LetGo(isCancelled: false);
        if (isClick && pressed!.ActiveInHierarchy)
            pressed.Send(PointerPhase.Click, Describe(), press);
    }

    static void LetGo(bool isCancelled)
    {
        Node? pressed = captured;
        Press? press = held;
        captured = null;
        held = null;
        if (pressed is { IsDestroyed: false })
            pressed.Send(PointerPhase.Up, Describe() with { IsCancelled = isCancelled }, press);
    }

    static void Hover(Node? node)
    {
        if (node == hovered)
            return;
        Node? left = hovered;
        hovered = node;
        if (left is { IsDestroyed: false })
            left.Send(PointerPhase.Exit, Describe());
        node?.Send(PointerPhase.Enter, Describe());
    }

    static void TurnWheel(float notches)
    {
        Node? node = HitTest(PointerWorld);
        while (node is { ListensForWheel: false })
            node = node.Parent;
        node?.Send(PointerPhase.Wheel, Describe() with { Wheel = notches });
    }
}
