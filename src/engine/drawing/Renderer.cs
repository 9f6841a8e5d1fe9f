using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Keeps a picture of the scene and, each frame, paints again only the parts of it that have changed.
/// </summary>
/// <param name="keepsBackdrop">
/// Whether what lies beneath a full-screen graphic is kept as one picture; only a picture to compare with, and a
/// layer, do without.
/// </param>
/// <param name="background">What lies behind everything: black in a window, nothing in a layer.</param>
/// <param name="formsLayers">Whether subtrees are drawn as layers where they ask to; only tests do without.</param>
sealed class Renderer(bool keepsBackdrop = true, SKColor? background = null, bool formsLayers = true) : IDisposable
{
    // Snapping and filtering let a graphic touch pixels just outside its box.
    const float BleedPixels = 2;

    readonly DrawOrder order = new(formsLayers);
    readonly Damage damage = new();
    readonly Backdrop? backdrop = keepsBackdrop ? new Backdrop() : null;
    readonly List<Change> changes = [];
    readonly List<Change> gone = [];
    readonly List<int> smooth = [];
    readonly ConditionalWeakTable<Graphic, DrawMemory> memories = [];
    readonly SKColor background = background ?? SKColors.Black;
    Dictionary<Graphic, Trace> traces = [];
    Dictionary<Graphic, Trace> previousTraces = [];
    List<DrawOrder.Entry> entries = [];
    int paints;
    Matrix3x2 lastView;
    SKBitmap? bitmap;
    DrawContext? context;
    bool isInvalid = true;

    ReadOnlySpan<DrawOrder.Entry> Entries => CollectionsMarshal.AsSpan(entries);

    ReadOnlySpan<Change> Changes => CollectionsMarshal.AsSpan(changes);

    public void Invalidate() => isInvalid = true;

    public Picture Draw()
    {
        WarmUp.Start();
        if (bitmap == null || bitmap.Width != Screen.Width || bitmap.Height != Screen.Height)
        {
            Free();
            bitmap = new SKBitmap(Screen.Width, Screen.Height, Picture.ColorType, SKAlphaType.Premul);

            // Fresh memory is mapped in as it is first touched, which is slower on many cores at once than on one.
            bitmap.Erase(SKColors.Black);
            context = new DrawContext(bitmap);
            isInvalid = true;
        }

        var whole = new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        Matrix3x2 view = Camera.Main.WorldToPicture;
        LineLayout.ArrangeAll();
        order.Collect(forInput: false);
        if (isInvalid)
            order.InvalidateLayers();
        foreach (Layer layer in order.Layers)
            layer.Paint(view, whole, isInvalid);
        Paint(order.Entries, context!, view, whole);
        BakeCache.Trim();
        return new Picture(bitmap, SKRectI.Intersect(damage.Bounds, whole));
    }

    /// <summary>The box of the pixels that the graphics may touch, within a limit.</summary>
    public static SKRectI BoundsOf(List<DrawOrder.Entry> entries, in Matrix3x2 view, SKRectI limit)
    {
        var bounds = SKRectI.Empty;
        foreach (DrawOrder.Entry entry in entries)
        {
            SKRectI box = BoxOf(entry, view, limit);
            if (!box.IsEmpty)
                bounds = bounds.IsEmpty ? box : SKRectI.Union(bounds, box);
        }

        return bounds;
    }

    /// <summary>
    /// Brings a picture of the graphics up to date within an area of its target, painting again only what changed.
    /// </summary>
    /// <returns>Whether any pixel was painted.</returns>
    public bool Paint(List<DrawOrder.Entry> graphics, DrawContext target, in Matrix3x2 view, SKRectI whole)
    {
        entries = graphics;
        int first = LastOpaqueCover(), bottom = Math.Max(first, 0), end = Entries.Length;
        FindDamage(view, whole);
        int kept = backdrop?.Top != null && traces.TryGetValue(backdrop.Top, out Trace trace) ? trace.Index : -1;
        int top = backdrop?.Choose(Entries, Changes, gone, first, whole, paints, kept) ?? -1;
        if (top < 0)
        {
            PaintWholeWhereSmooth(damage, bottom, end);
            foreach (SKRectI area in damage.Areas)
                Paint(target, view, area, first, end);
            return damage.Areas.Count > 0;
        }

        PaintWholeWhereSmooth(backdrop!.Damage, bottom, top);
        PaintWholeWhereSmooth(damage, top, end);
        foreach (SKRectI area in backdrop.Damage.Areas)
            Paint(backdrop.Context, view, area, first, top);
        foreach (SKRectI area in damage.Areas)
        {
            (SKRectI skip, DrawMemory? by) = backdrop.CoverIn(area, Changes);
            backdrop.CopyTo(target, area, skip, backdrop.Dim);
            Paint(target, view, area, backdrop.Above, end);

            // What covered the part skipped when last painted has not covered it now, as when drawn rough.
            if (by != null && !by.Laid.Opaque().Contains(skip))
            {
                backdrop.CopyTo(target, skip, SKRectI.Empty, backdrop.Dim);
                Paint(target, view, skip, backdrop.Above, end);
            }
        }

        return damage.Areas.Count > 0;
    }

    public void Dispose()
    {
        order.Dispose();
        Free();
    }

    static SKRectI ToPixels(Rect box, SKRectI within)
    {
        Rect cut = box.Intersect(
            new Rect(new Vector2(within.Left, within.Top), new Vector2(within.Right, within.Bottom)));
        return cut is { Width: > 0, Height: > 0 } ? SKRectI.Ceiling(cut.ToSkia(), outwards: true) : SKRectI.Empty;
    }

    static SKRectI BoxOf(in DrawOrder.Entry entry, in Matrix3x2 view, SKRectI whole)
    {
        SKRectI box = entry.IsClipped ? ToPixels(entry.Clip.Transform(view), whole) : whole;
        var graphic = (Graphic)entry.Node;
        if (graphic.DrawBounds(entry.Rect) is not { } bounds)
            return box;

        Matrix3x2 toPixels = entry.Matrix * view;
        box = ToPixels(bounds.Transform(toPixels).Expand(BleedPixels), box);

        // A round picture that turns sweeps its circle, and only the corners of its box turned with it.
        if ((toPixels.M12 != 0 || toPixels.M21 != 0) && graphic.DrawReach(entry.Rect) is var (center, radius))
        {
            float scale = Math.Max(
                new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());
            Rect circle = Rect.FromCenter(Vector2.Transform(center, toPixels), new Vector2(2 * radius * scale));
            box = ToPixels(circle.Expand(BleedPixels), box);
        }

        return box;
    }

    void Free()
    {
        backdrop?.Dispose();
        context?.Dispose();
        bitmap?.Dispose();
        (context, bitmap) = (null, null);
    }

    void FindDamage(in Matrix3x2 view, SKRectI whole)
    {
        (traces, previousTraces) = (previousTraces, traces);
        traces.Clear();
        changes.Clear();
        gone.Clear();
        smooth.Clear();
        damage.Clear();
        paints++;
        if (isInvalid)
        {
            damage.Add(whole);
            backdrop?.Drop();
        }
        isInvalid = false;

        bool hasViewMoved = view != lastView;
        lastView = view;
        int highestPreviousIndex = -1;
        foreach (ref readonly DrawOrder.Entry entry in Entries)
        {
            var graphic = (Graphic)entry.Node;
            Matrix3x2 matrix = entry.Matrix * view;
            SKRectI box = BoxOf(entry, view, whole);
            var look = new Look(matrix, entry.Rect, entry.Alpha, graphic.Color, graphic.Fingerprint);
            bool wasDrawn = previousTraces.Remove(graphic, out Trace before);
            DrawMemory memory = wasDrawn ? before.Memory : memories.GetOrCreateValue(graphic);
            bool cameForward = wasDrawn && before.Index < highestPreviousIndex;
            bool wasRough = wasDrawn && memory.IsRough;
            bool isChanged = !wasDrawn || cameForward || wasRough || before.Box != box || before.Look != look;
            memory.IsRough = false;

            // Unpainted, it still counts as seen, or its next change would be taken for its first appearance.
            memory.NoteSeen();
            if (isChanged)
            {
                // A window that shrinks leaves boxes of its larger self behind.
                damage.Add(SKRectI.Intersect(before.Box, whole));
                damage.Add(box);
                memory.Cover = default;
            }

            // A graphic that the camera alone carried has changed on the screen, but not of itself.
            bool isCarried = isChanged && hasViewMoved && wasDrawn && !cameForward && !wasRough
                && before.World == entry.Matrix && before.Clip == entry.Clip
                && before.Look with { Matrix = matrix } == look;
            highestPreviousIndex = Math.Max(highestPreviousIndex, wasDrawn ? before.Index : -1);
            int changedIn = isChanged && !isCarried ? paints : before.ChangedIn;
            int movedIn = isChanged ? paints : before.MovedIn;
            if (memory.IsSmooth)
                smooth.Add(changes.Count);
            traces[graphic] = new Trace(look, entry.Matrix, entry.Clip, box, changes.Count, changedIn, movedIn, memory);
            changes.Add(new Change(box, before.Box, wasDrawn ? before.Index : -1, isChanged, changedIn, movedIn, memory));
        }

        foreach (Trace left in previousTraces.Values)
        {
            damage.Add(SKRectI.Intersect(left.Box, whole));
            gone.Add(new Change(SKRectI.Empty, left.Box, left.Index, true, left.ChangedIn, left.MovedIn, left.Memory));
        }
    }

    /// <summary>
    /// Adds to the damage the whole box of each graphic from <paramref name="from"/> to before <paramref name="to"/>
    /// that Skia smoothed when last painted, wherever the damage cuts through it: its edges, and with them what lies
    /// over them, then come out as they would painted whole.
    /// </summary>
    void PaintWholeWhereSmooth(Damage damage, int from, int to)
    {
        // Each box taken in may cut through another that lay clear of the damage before.
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (int i in smooth)
            {
                if (i >= from && i < to && damage.CutsThrough(changes[i].Box))
                {
                    damage.Add(changes[i].Box);
                    grew = true;
                }
            }
        }
    }

    /// <summary>Paints the graphics from <paramref name="first"/>, or from black if it is -1, up to an end.</summary>
    void Paint(DrawContext context, in Matrix3x2 view, SKRectI area, int first, int end)
    {
        ReadOnlySpan<DrawOrder.Entry> entries = Entries;
        ReadOnlySpan<Change> changes = Changes;
        context.BeginArea(area);
        if (first < 0)
            context.Clear(area, background);

        for (int i = Math.Max(first, 0); i < end; i++)
        {
            SKRectI box = changes[i].Box;
            if (!box.IntersectsWith(area))
                continue;
            var graphic = (Graphic)entries[i].Node;
            context.Begin(changes[i].Memory, entries[i].Matrix * view, entries[i].Rect, entries[i].Alpha, box,
                entries[i].IsClipped);
            Log.Guard((graphic, context), static call => call.graphic.Draw(call.context));
            context.EndGraphic();
        }

        context.EndArea();
    }

    /// <summary>The frontmost graphic that hides everything behind it, or -1.</summary>
    int LastOpaqueCover()
    {
        ReadOnlySpan<DrawOrder.Entry> entries = Entries;
        int i = entries.Length - 1;
        while (i >= 0 && entries[i] is not
            {
                Alpha: >= 1,
                IsClipped: false,
                Node: Image { FillsScreen: true, Fill: >= 1, Color.A: >= 1, Sprite: null or { IsOpaque: true } },
            })
            i--;
        return i;
    }

    readonly record struct Look(Matrix3x2 Matrix, Rect Rect, float Alpha, Color Color, int Fingerprint);

    /// <param name="World">From the graphic's units to the world, which the camera does not change.</param>
    /// <param name="Clip">The part of the world that the graphic's ancestors leave it.</param>
    /// <param name="ChangedIn">The last painting in which the graphic changed of itself.</param>
    /// <param name="MovedIn">The last painting in which it changed on the screen, if only by the camera.</param>
    readonly record struct Trace(
        Look Look, Matrix3x2 World, Rect Clip, SKRectI Box, int Index, int ChangedIn, int MovedIn, DrawMemory Memory);

    /// <summary>What became of a graphic in this frame.</summary>
    /// <param name="Box">The pixels it may touch; empty if it has gone.</param>
    /// <param name="Before">Its box in the frame before; empty if it was not drawn.</param>
    /// <param name="BeforeIndex">Its place in the order of the frame before; -1 if it was not drawn.</param>
    /// <param name="ChangedIn">The last painting in which it changed of itself.</param>
    /// <param name="MovedIn">The last painting in which it changed on the screen, if only by the camera.</param>
    /// <param name="Memory">What this renderer remembers of how it last drew the graphic.</param>
    internal readonly record struct Change(
        SKRectI Box, SKRectI Before, int BeforeIndex, bool IsChanged, int ChangedIn, int MovedIn, DrawMemory Memory)
    {
        /// <summary>Whether the graphic was drawn in the frame before beneath the graphic then at an index.</summary>
        public bool WasBelow(int index) => BeforeIndex >= 0 && BeforeIndex < index;
    }
}
