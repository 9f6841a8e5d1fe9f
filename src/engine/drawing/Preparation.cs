using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Paints a subtree that is about to show, out of sight and as it will rest once shown, a few milliseconds a frame:
/// its art is baked at the sizes it will be drawn at, its text laid out and its drawing code run, so that the frame in
/// which it first shows only copies. A popup's first opening did all of that in one frame, which then took two or
/// three.
/// </summary>
public static partial class Preparation
{
    // A steady frame takes two or three milliseconds; with this on top it still fits 60 frames a second.
    const double SecondsPerFrame = 0.004;

    // Enough to paint, take in what was painted elsewhere, and find it all there.
    const int PaintingsPerFrame = 3;

    static readonly List<DrawOrder.Entry> Entries = [];
    static readonly SKRectI Nowhere = new(0, 0, 1, 1);
    static readonly List<Node> Layered = [];
    static int drawnIn = int.MinValue;
    static DrawContext? scratch;

    // Draws nowhere: sprites are only made ready.
    static DrawContext Scratch =>
        scratch ??= new DrawContext(new SKBitmap(1, 1, Picture.ColorType, SKAlphaType.Premul)) { Prepares = true };

    /// <summary>
    /// Times the work of a frame: the host's clock, which in a headless player stands still within a frame, so that
    /// there all is prepared at once and the game runs as it would unprepared.
    /// </summary>
    internal static IClock? Clock { get; set; }

    /// <summary>
    /// Nodes of prepared subtrees that draw as layers and have not been drawn since: the drawing paints their pictures
    /// unseen, as they will first be drawn, and keeps them until they are.
    /// </summary>
    internal static List<Node> LayersToPaint => Layered;

    /// <summary>
    /// Completes once every graphic of the subtree has been painted unseen within one frame, so that none of its art
    /// has left the bake cache when it shows, and its layers' pictures have been painted, in the drawing of that frame:
    /// the frame in which it first shows then only draws them. It starts in the next frame, once the subtree's
    /// components have started, as they may still change its layout. Where no picture is drawn frame by frame there is
    /// no frame to keep smooth, and it completes at once.
    /// </summary>
    public static Task PrepareAsync(Node root) => IsDrawing ? PrepareDrawnAsync(root) : Task.CompletedTask;

    static async Task PrepareDrawnAsync(Node root)
    {
        await MainLoop.WaitUntil(() => PaintSome(root));
        if (!root.ActiveInHierarchy)
            return;

        int count = Layered.Count;
        FindLayers(root);
        if (Layered.Count > count)
            await MainLoop.NextFrame();
    }

    static void FindLayers(Node node)
    {
        if (!node.Active)
            return;
        if (node.DrawsAsLayer)
            Layered.Add(node);
        foreach (Node child in node.ChildList)
            FindLayers(child);
    }

    /// <summary>Called as the window's picture is drawn.</summary>
    internal static void NoteDrawn() => drawnIn = Time.Frame;

    static bool IsDrawing => drawnIn >= Time.Frame - 1;

    /// <returns>
    /// Whether every graphic was painted before this frame's time ran out with all its art ready, or the subtree has
    /// gone.
    /// </returns>
    static bool PaintSome(Node root)
    {
        if (!root.ActiveInHierarchy || !IsDrawing)
            return true;

        IClock clock = Clock ?? Engine.Clock.Source;
        double end = clock.Seconds + SecondsPerFrame;
        LineLayout.ArrangeAll();
        Entries.Clear();
        DrawOrder.CollectAtRest(root, Entries);
        Matrix3x2 view = Camera.Main.WorldToPicture;
        DrawContext context = Scratch;

        // Art painted on other threads is waited for within the frame's time, and then all is painted again; a clock
        // that stands still waits for it all. What was baked in a painting must be there for the next, so the one that
        // completes bakes nothing: the frame in which the subtree then shows has nothing left to bake.
        for (int painting = 0; painting < PaintingsPerFrame; painting++)
        {
            int baked = BakeCache.PaintedCount;
            context.Unready = 0;
            if (!PaintAll(context, view, clock, end))
                return false;
            if (context.Unready == 0 && BakeCache.PaintedCount == baked)
                return true;
            while (BakeCache.IsPainting(TimeSpan.FromMilliseconds(0.5)))
            {
                if (clock.Seconds >= end)
                    return false;
            }
        }

        return false;
    }

    /// <returns>Whether every graphic was painted before the time ran out.</returns>
    static bool PaintAll(DrawContext context, in Matrix3x2 view, IClock clock, double end)
    {
        context.BeginArea(Nowhere);
        bool isDone = true;
        foreach (DrawOrder.Entry entry in Entries)
        {
            if (clock.Seconds >= end)
            {
                isDone = false;
                break;
            }

            Paint(context, entry, view);
        }

        context.EndArea();
        return isDone;
    }

    static void Paint(DrawContext context, in DrawOrder.Entry entry, in Matrix3x2 view)
    {
        // Fresh memory asks for each sprite's exact bake, as a graphic's first drawing does.
        context.Begin(new DrawMemory(), entry.Matrix * view, entry.Rect, 1, Nowhere, isClipped: false);
        Log.Guard((graphic: (Graphic)entry.Node, context), static call => call.graphic.Draw(call.context));
        context.EndGraphic();
    }
}
