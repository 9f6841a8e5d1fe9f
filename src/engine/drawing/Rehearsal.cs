using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Paints unseen, ahead of time, subtrees that are hidden now and will show at a moment the player chooses, such as the
/// dimmer that arming an item lays over the screen: each as it will rest once shown, so that its art is baked before
/// the frame that shows it. Unlike a popup, such a subtree cannot wait for its art before it shows, and one large
/// picture baked in that frame made it the slowest of the game.
/// </summary>
/// <remarks>
/// The work goes into frames that baked nothing of their own, and stops in each once it has baked one picture, so that
/// it never adds more than one bake to a frame. Where no picture is drawn frame by frame, nothing is painted.
/// </remarks>
public static class Rehearsal
{
    static readonly List<Node> Waiting = [];
    static readonly List<DrawOrder.Entry> Entries = [];
    static readonly SKRectI Nowhere = new(0, 0, 1, 1);
    static DrawContext? scratch;
    static Node? current;
    static int next;
    static int bakesBeforeFrame;

    /// <summary>
    /// Has the subtree painted unseen in the next frames that have room, as it will rest once shown, its root counting
    /// as shown even while hidden. Sizes and texts are read when its turn comes.
    /// </summary>
    public static void Ahead(Node root)
    {
        if (root != current && !Waiting.Contains(root))
            Waiting.Add(root);
    }

    /// <summary>Whether the subtree still waits to be painted.</summary>
    public static bool IsWaiting(Node root) => root == current || Waiting.Contains(root);

    /// <summary>Called as a frame begins, before anything in it may bake.</summary>
    internal static void NoteFrameStart() => bakesBeforeFrame = BakeCache.PaintedCount;

    /// <summary>Called once the window's picture is drawn, with the frame's own work done.</summary>
    internal static void PaintSome()
    {
        if ((current == null && Waiting.Count == 0) || BakeCache.PaintedCount != bakesBeforeFrame)
            return;

        DrawContext context = scratch ??= new DrawContext(new SKBitmap(1, 1, Picture.ColorType, SKAlphaType.Premul));
        context.BeginArea(Nowhere);
        while (BakeCache.PaintedCount == bakesBeforeFrame && TakeTurn(context))
        {
        }

        context.EndArea();
    }

    /// <returns>Whether there was anything to paint.</returns>
    static bool TakeTurn(DrawContext context)
    {
        if (current == null || current.IsDestroyed || next >= Entries.Count)
        {
            if (Waiting.Count == 0)
            {
                current = null;
                return false;
            }

            current = Waiting[0];
            Waiting.RemoveAt(0);
            next = 0;
            Entries.Clear();
            // The frame has just drawn, so its lines are arranged.
            if (!current.IsDestroyed)
                DrawOrder.CollectAtRest(current, Entries, asShown: true);

            return true;
        }

        // Fresh memory asks for each sprite's exact bake, as a graphic's first drawing does.
        DrawOrder.Entry entry = Entries[next++];
        context.Begin(new DrawMemory(), entry.Matrix * Camera.Main.WorldToPicture, entry.Rect, 1, Nowhere, false);
        Log.Guard((graphic: (Graphic)entry.Node, context), static call => call.graphic.Draw(call.context));
        context.EndGraphic();
        return true;
    }
}
