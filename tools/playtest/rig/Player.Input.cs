using System.Linq;

namespace Lumivale.Playtest;

// All input goes in as the window's does, and each verb plays the frame that takes it.
public sealed partial class Player
{
    /// <summary>
    /// Asked before each press of the left button with the point it would come down on. A press that it refuses is not
    /// made: the pointer only moves there, and the release that follows lets go of nothing. Null lets every press be.
    /// </summary>
    public Func<Vector2, bool>? MayPress { get; set; }

    public void MoveTo(Vector2 world)
    {
        PointAt(world);
        Step();
    }

    public void Press(Vector2 world)
    {
        PointAt(world);
        PressIfAllowed(world);
        Step();
    }

    public void Release(Vector2? world = null)
    {
        if (world != null)
            PointAt(world.Value);
        Host.Input.SetLeftButton(false);
        Step();
    }

    /// <summary>Clicks whatever is at a point.</summary>
    public void Click(Vector2 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Clicks the middle of a node, whether or not something covers it.</summary>
    public void Click(Node node) => Click(node.Bounds.Center);

    // Long enough for a popup to open and rest, not so long that a button that never arms goes unnoticed.
    const double ArmingWaitSeconds = 2;

    /// <summary>A person's double click takes this long from the first tap to the second.</summary>
    public const double DoubleTapGapSeconds = 0.2;

    /// <summary>
    /// Clicks as a touchpad's tap or a quick mouse does: the window hands in the press and the release, each after
    /// the pointer's position, within one frame. More than one tap comes as clicks do that pile up while a frame takes
    /// long: all in the same frame's input. For a person's double click see <see cref="DoubleTap"/>.
    /// </summary>
    public void Tap(Vector2 world, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            PointAt(world);
            PressIfAllowed(world);
            PointAt(world);
            Host.Input.SetLeftButton(false);
        }

        Step();
    }

    public void Tap(Node node, int times = 1) => Tap(node.Bounds.Center, times);

    /// <summary>Taps as a person double clicks, or clicks more times still: each tap in its own frame, a gap apart.</summary>
    public void DoubleTap(Vector2 world, double gapSeconds = DoubleTapGapSeconds, int times = 2)
    {
        for (int i = 0; i < times; i++)
        {
            if (i > 0)
                Step(Math.Max(1, (int)Math.Round(gapSeconds / FrameSeconds)) - 1);
            Tap(world);
        }
    }

    /// <summary>
    /// Whether a press now on the button that has this name, path or text would be deliberate, so that what it leads
    /// to may spend.
    /// </summary>
    public bool IsArmed(string what) => Reachable(what)?.GetInParent<Button>() is not { IsArmed: false };

    /// <summary>
    /// Clicks the node with this name, path or text, and fails if the pointer cannot reach one. A click that the engine
    /// judged too soon to have been meant spends nothing, and shows nothing for it: so, as a player who meant it, the
    /// player clicks again once a press would be deliberate, or after two seconds whatever the engine judges then. To
    /// see only the first click, tap its place.
    /// </summary>
    public void Click(string what)
    {
        int refusals = 0;
        void Count(string _) => refusals++;
        Lumivale.Engine.Press.Refused += Count;
        try
        {
            Click(ReachableOrFail(what));
        }
        finally
        {
            Lumivale.Engine.Press.Refused -= Count;
        }

        if (refusals == 0)
            return;

        // What the refused click began, such as a purchase that asks first, may still cover it for a frame.
        for (double waited = 0; !(CanClick(what) && IsArmed(what)) && waited < ArmingWaitSeconds; waited += FrameSeconds)
            Step();
        Click(ReachableOrFail(what));
    }

    Node ReachableOrFail(string what) => Reachable(what) ?? throw new ScenarioException(Matching(what).Any()
        ? $"\"{what}\" is covered by {Input.HitTest(Matching(what).First().Bounds.Center)?.Path ?? "a deaf node"}."
        : $"Nothing on screen is called \"{what}\".");

    /// <summary>Whether an active node has this name, path or text.</summary>
    public bool Sees(string what) => Matching(what).Any();

    public bool CanClick(string what) => Reachable(what) != null;

    /// <summary>The middle of the node with this name, path or text that the pointer can reach.</summary>
    public Vector2 Where(string what) =>
        Reachable(what)?.Bounds.Center ?? throw new ScenarioException($"\"{what}\" cannot be reached.");

    public void Swipe(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    public void PressEscape() => PressKey(Key.Escape);

    public void PressKey(Key key)
    {
        Host.Input.PressKey(key);
        Step();
    }

    public void Type(string text)
    {
        Host.Input.TypeText(text);
        Step();
    }

    static IEnumerable<Node> Matching(string what) => Scene.FindAll<Node>().Where(node =>
        node.Name == what
        || (node is Label label && label.Text == what)
        || (what.Contains('/') && node.Path.EndsWith(what, StringComparison.Ordinal)));

    static Node? Reachable(string what) => Matching(what).FirstOrDefault(node =>
        Input.HitTest(node.Bounds.Center) is { } hit && (node.IsWithin(hit) || hit.IsWithin(node)));

    void PressIfAllowed(Vector2 world)
    {
        if (MayPress?.Invoke(world) ?? true)
            Host.Input.SetLeftButton(true);
    }

    void PointAt(Vector2 world)
    {
        Vector2 screen = Camera.Main.WorldToScreen(world);
        Host.Input.MovePointer(screen.X, Screen.Height - screen.Y);
    }
}
