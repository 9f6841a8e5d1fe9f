namespace Lumivale.Engine;

public static partial class Preparation
{
    // Subtrees hidden now that will show at a moment the player chooses, such as the dimmer that arming an item lays
    // over the screen, are painted unseen ahead, as they will rest once shown: unlike a popup, such a subtree cannot wait
    // for its art before it shows, and one large picture baked in that frame made it the slowest of the game. The work
    // goes into frames that baked nothing of their own, and stops in each once it has baked one picture; art that
    // paints anywhere is painted on other threads meanwhile, and is taken in before the next subtree's turn, so that it
    // is there however soon the subtree shows. Where no picture is drawn frame by frame, nothing is.
    static readonly List<Node> Waiting = [];
    static readonly List<DrawOrder.Entry> AheadEntries = [];
    static Node? current;
    static int next;
    static int bakesBeforeFrame;

    // The frame's picture is drawn by then, so a short wait holds up nothing that the player sees.
    const double PainterWaitSeconds = 0.0005;

    /// <summary>
    /// Has the subtree painted unseen in the next frames that have room, as it will rest once shown, its root counting
    /// as shown even while hidden. Sizes and texts are read when its turn comes.
    /// </summary>
    public static void Ahead(Node root)
    {
        if (root != current && !Waiting.Contains(root))
            Waiting.Add(root);
    }

    /// <summary>Called as a frame begins, before anything in it may bake.</summary>
    internal static void NoteFrameStart() => bakesBeforeFrame = BakeCache.PaintedCount;

    /// <summary>Called once the window's picture is drawn, with the frame's own work done.</summary>
    internal static void PaintAhead()
    {
        if ((current == null && Waiting.Count == 0) || BakeCache.PaintedCount != bakesBeforeFrame)
            return;

        DrawContext context = Scratch;
        context.BeginArea(Nowhere);
        while (BakeCache.PaintedCount == bakesBeforeFrame && TakeTurn(context))
        {
        }

        context.EndArea();
    }

    /// <returns>Whether there was anything to paint, or to take in.</returns>
    static bool TakeTurn(DrawContext context)
    {
        if (current is { IsDestroyed: false })
        {
            if (next < AheadEntries.Count)
            {
                Paint(context, AheadEntries[next++], Camera.Main.WorldToPicture);
                return true;
            }

            if (!HavePaintersFinished())
                return false;
            BakeCache.TakeInPainted();
        }

        current = null;
        if (Waiting.Count == 0)
            return false;

        current = Waiting[0];
        Waiting.RemoveAt(0);
        next = 0;
        AheadEntries.Clear();

        // The frame has just drawn, so its lines are arranged.
        if (!current.IsDestroyed)
            DrawOrder.CollectAtRest(current, AheadEntries, asShown: true);

        return true;
    }

    /// <summary>
    /// Waits a moment for the art being painted on other threads, and in a headless player, whose clock stands still
    /// within a frame, for all of it: there the subtree is then ready within the frame of its turn, however busy the
    /// machine is, as the popups' preparation is. A frame in the window goes on, and looks again in the next.
    /// </summary>
    static bool HavePaintersFinished()
    {
        IClock clock = Clock ?? Engine.Clock.Source;
        double end = clock.Seconds + PainterWaitSeconds;
        while (BakeCache.IsPainting(TimeSpan.FromSeconds(PainterWaitSeconds)))
        {
            if (clock.Seconds >= end)
                return false;
        }

        return true;
    }
}
