namespace Lumivale.Engine;

// A press that comes just after what took the pointer at its place has gone, as the second tap of a double tap that
// dismissed a card or closed a popup, was aimed at what has gone and not at what it uncovered. So the engine remembers,
// for as long as that matters to the judgement of a press, what took the pointer and went: where it was, how high it
// lay and where it stood in the tree. Not the node itself: a closed screen must not be kept alive by its buttons.
public static partial class Input
{
    const int RememberedCount = 64;

    static readonly Gone[] gone = CreateGone();
    static int nextGone;

    // What had to be forgotten while it was still recent, as one box at the lowest of their heights: a scene that
    // closes takes many controls with it. It covers every node beneath it, as its place in the tree is lost.
    static (bool IsSet, double Seconds, (int, int) Height, Rect Bounds) spilled;

    /// <summary>
    /// Real seconds, up to <see cref="Press.DeliberateSeconds"/>, since something that took the pointer at this point,
    /// and lay above the node, went from the scene. What lies in the node's own subtree, or above it in the tree, does
    /// not count: the node went with it.
    /// </summary>
    public static float SecondsUncovered(Node node, Vector2 world)
    {
        (int, int) height = (node.LayerRank, node.SortingOrder);
        double latest = spilled.IsSet && spilled.Height.CompareTo(height) >= 0 && spilled.Bounds.Contains(world)
            ? spilled.Seconds
            : double.MinValue;
        foreach (Gone entry in gone)
        {
            if (entry.Covers(node, height, world))
                latest = Math.Max(latest, entry.Seconds);
        }

        return (float)Math.Min(Time.Real - latest, Press.DeliberateSeconds);
    }

    /// <summary>Called as a node stops being shown, while it still knows its place.</summary>
    internal static void NoteGone(Node node)
    {
        // The world's sprites lie beneath every control, and many come and go as a game is played.
        if (node.PointerRole is PointerRole.None or PointerRole.Sprite or PointerRole.Shield)
            return;

        double now = Time.Real;
        Gone slot = gone[nextGone];
        if (slot.IsRecent(now))
        {
            spilled = spilled.IsSet && now - spilled.Seconds < Press.DeliberateSeconds
                ? (true, Math.Max(spilled.Seconds, slot.Seconds), Min(spilled.Height, slot.Height),
                    spilled.Bounds.Union(slot.Bounds))
                : (true, slot.Seconds, slot.Height, slot.Bounds);
        }

        slot.Remember(node, now);
        nextGone = (nextGone + 1) % RememberedCount;
    }

    static Gone[] CreateGone()
    {
        var slots = new Gone[RememberedCount];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = new Gone();
        return slots;
    }

    static (int, int) Min((int, int) a, (int, int) b) => a.CompareTo(b) <= 0 ? a : b;

    // One slot of the ring, reused, so that a scene that closes allocates nothing.
    sealed class Gone
    {
        // The node's id first, then its ancestors' up to the root.
        readonly List<int> lineage = [];

        public double Seconds { get; private set; } = double.MinValue;

        /// <summary>The layer's rank and the order within it. Inside one sorting group, tree order is not known once
        /// a node has gone, so what shared the group counts as above.</summary>
        public (int Layer, int Order) Height { get; private set; }

        public Rect Bounds { get; private set; }

        public bool IsRecent(double now) => now - Seconds < Press.DeliberateSeconds;

        public void Remember(Node node, double now)
        {
            (Seconds, Height, Bounds) = (now, (node.LayerRank, node.SortingOrder), node.Bounds);
            lineage.Clear();
            for (Node? above = node; above != null; above = above.Parent)
                lineage.Add(above.Id);
        }

        public bool Covers(Node node, (int, int) height, Vector2 world) =>
            lineage.Count > 0
            && Height.CompareTo(height) >= 0
            && Bounds.Contains(world)
            && !lineage.Contains(node.Id)
            && !IsAncestorOf(node);

        bool IsAncestorOf(Node node)
        {
            for (Node? above = node.Parent; above != null; above = above.Parent)
            {
                if (above.Id == lineage[0])
                    return true;
            }

            return false;
        }
    }
}
