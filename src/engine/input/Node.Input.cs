namespace Lumivale.Engine;

public partial class Node
{
    /// <summary>The left button went down on the node, which now keeps the pointer until the release.</summary>
    public event Action<PointerEvent>? PointerDown;

    /// <summary>Raised in every frame while the node keeps the pointer, whether or not it moves.</summary>
    public event Action<PointerEvent>? PointerDrag;

    /// <summary>Always follows <see cref="PointerDown"/>, even if the node has been deactivated since.</summary>
    public event Action<PointerEvent>? PointerUp;

    /// <summary>Follows <see cref="PointerUp"/> when the pointer is still on the node.</summary>
    public event Action<PointerEvent>? PointerClick;

    public event Action<PointerEvent>? PointerEnter;

    public event Action<PointerEvent>? PointerExit;

    /// <summary>The wheel turned over the node, or over a descendant that does not listen for it.</summary>
    public event Action<PointerEvent>? PointerWheel;

    public PointerRole PointerRole
    {
        get;
        set
        {
            int change = Pressable(value) - Pressable(field);
            field = value;
            CountPressables(change);
        }
    }

    /// <summary>
    /// How many nodes of the subtree, this one included, take the pointer, active or not: where none does, nothing
    /// can be pressed, and the walks that look for what can skip it whole.
    /// </summary>
    internal int PressablesBeneath { get; private set; }

    static int Pressable(PointerRole role) => role == PointerRole.None ? 0 : 1;

    /// <summary>Adds to the count of this node and of every ancestor.</summary>
    void CountPressables(int change)
    {
        for (Node? node = this; change != 0 && node != null; node = node.Parent)
            node.PressablesBeneath += change;
    }

    /// <summary>Makes the subtree deaf. It still keeps the pointer from what lies beneath it.</summary>
    public bool IgnoresInput
    {
        get => field || (Parent?.IgnoresInput ?? false);
        set;
    }

    /// <summary>While the node is active, Escape reaches nothing in a lower layer or order.</summary>
    public bool StopsEscape { get; set; }

    internal bool ListensForWheel => PointerWheel != null;

    /// <param name="press">What a spend that the handlers reach asks about, as <see cref="Press.Current"/>.</param>
    internal void Send(PointerPhase phase, PointerEvent e, Press? press)
    {
        Press? outer = Press.Current;
        Press.Current = press;
        try
        {
            Send(phase, e);
        }
        finally
        {
            Press.Current = outer;
        }
    }

    internal void Send(PointerPhase phase, PointerEvent e) => Log.Raise(phase switch
    {
        PointerPhase.Down => PointerDown,
        PointerPhase.Drag => PointerDrag,
        PointerPhase.Up => PointerUp,
        PointerPhase.Click => PointerClick,
        PointerPhase.Enter => PointerEnter,
        PointerPhase.Exit => PointerExit,
        _ => PointerWheel,
    }, e);
}

enum PointerPhase
{
    Down,
    Drag,
    Up,
    Click,
    Enter,
    Exit,
    Wheel,
}
