namespace Lumivale.Engine;

// A press that comes just after what took the pointer at its place has gone, as the second tap of a double tap that
// dismissed a card or closed a popup, was aimed at what has gone and not at what it uncovered. So the engine remembers,
// for a while, what took the pointer and went: where it was and how high it lay.
public static partial class Input
{
    /// <summary>How long a node that took the pointer is remembered after it has gone.</summary>
    public const float UncoveringSeconds = 1;

    const int RememberedCount = 64;

    static readonly Gone[] gone = new Gone[RememberedCount];
    static int nextGone;

    // What had to be forgotten while it was still recent, as one box at the lowest of their heights: a scene that
    // closes takes many controls with it.
    static Gone spilled;

    /// <summary>
    /// Real seconds since something that took the pointer at this point, and lay above the node, went from the scene;
    /// at least <see cref="UncoveringSeconds"/> when nothing did so in that time. What lies in the node's own subtree,
    /// or above it in the tree, does not count: the node went with it.
    /// </summary>
    public static float SecondsUncovered(Node node, Vector2 world)
    {
        double latest = spilled.Covered(node, world, byTree: false) ? spilled.Seconds : double.MinValue;
        foreach (Gone entry in gone)
        {
            if (entry.Covered(node, world, byTree: true))
                latest = Math.Max(latest, entry.Seconds);
        }

        return (float)Math.Min(Time.Real - latest, UncoveringSeconds);
    }

    /// <summary>Called as a node stops being shown, while it still knows its place.</summary>
    internal static void NoteGone(Node node)
    {
        // The world's sprites lie beneath every control, and many come and go as a game is played.
        if (node.PointerRole is PointerRole.None or PointerRole.Sprite)
            return;

        double now = Time.Real;
        ref Gone slot = ref gone[nextGone];
        if (slot.Node != null && now - slot.Seconds < UncoveringSeconds)
        {
            spilled = spilled.Node == null || now - spilled.Seconds >= UncoveringSeconds
                ? slot
                : new Gone(
                    Math.Max(spilled.Seconds, slot.Seconds),
                    Min(spilled.Height, slot.Height),
                    spilled.Bounds.Union(slot.Bounds),
                    spilled.Node);
        }

        slot = new Gone(now, (node.LayerRank, node.SortingOrder), node.Bounds, node);
        nextGone = (nextGone + 1) % RememberedCount;
    }

    static (int, int) Min((int, int) a, (int, int) b) => a.CompareTo(b) <= 0 ? a : b;

    /// <param name="Height">The layer's rank and the order within it. Inside one sorting group, tree order is not
    /// known once a node has gone, so what shared the group counts as above.</param>
    readonly record struct Gone(double Seconds, (int Layer, int Order) Height, Rect Bounds, Node? Node)
    {
        /// <param name="byTree">Whether to leave out what lies in the node's subtree or above it in the tree.</param>
        public bool Covered(Node node, Vector2 world, bool byTree) =>
            Node != null
            && Height.CompareTo((node.LayerRank, node.SortingOrder)) >= 0
            && Bounds.Contains(world)
            && (!byTree || !(Node.IsWithin(node) || node.IsWithin(Node)));
    }
}
