using System.Reflection;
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

    static readonly Dictionary<Type, bool> PlainImages = [];

    // How long the graphics at the bottom must stand still before the backdrop takes them in, so that it does not
    // follow every change to and fro.
    const int SettlePaints = 10;

    // As long, for graphics that only the camera moved, as in a shake: once it stops, the whole scene stands still.
    const int CarriedSettlePaints = 2;

    readonly DrawOrder order = new(formsLayers);
    readonly Damage damage = new();
    readonly Backdrop backdrop = new();
    readonly List<SKRectI> boxes = [];
    readonly List<Change> changes = [];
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
        return new Picture(bitmap, damage.Bounds);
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
        int first = LastOpaqueCover();
        FindDamage(view, whole, first);
        if (backdrop.Top != null)
        {
            int top = traces[backdrop.Top].Index;
            foreach (SKRectI area in backdrop.Damage.Areas)
                Paint(backdrop.Context, view, area, first, top);
            SKColor dim = DimmerAt(top, whole);
            foreach (SKRectI area in damage.Areas)
            {
                SKRectI covered = dim.Alpha > 0 ? SKRectI.Empty : OpaqueCoverIn(area, top, view);
                backdrop.CopyTo(target.Target, area, covered, dim);
                Paint(target, view, area, dim.Alpha > 0 ? top + 1 : top, Entries.Length);
            }
        }
        else
        {
            foreach (SKRectI area in damage.Areas)
                Paint(target, view, area, first, Entries.Length);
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

    /// <summary>
    /// The colour of the graphic at an index if it is a plain dimmer over the whole window, which the copy of the
    /// backdrop then lays on, else nothing.
    /// </summary>
    SKColor DimmerAt(int index, SKRectI whole)
    {
        ref readonly DrawOrder.Entry entry = ref Entries[index];
        if (entry is not { IsClipped: false, Node: Image { Sprite: null, Fill: >= 1, Shadow: null, FillsScreen: true } dimmer }
            || boxes[index] != whole || !DrawsAsImage(dimmer.GetType()))
            return SKColors.Empty;

        SKColor color = DrawContext.PaintColor(dimmer.Color, entry.Alpha);
        return color.Alpha > 0 ? color : SKColors.Empty;
    }

    /// <summary>
    /// The largest part of an area that a graphic from <paramref name="top"/> on will cover with opaque pixels of its
    /// own, such as the inside of a play screen's board: the backdrop need not be copied there first.
    /// </summary>
    SKRectI OpaqueCoverIn(SKRectI area, int top, in Matrix3x2 view)
    {
        ReadOnlySpan<DrawOrder.Entry> entries = Entries;
        SKRectI best = SKRectI.Empty;
        for (int i = top; i < entries.Length; i++)
        {
            if (entries[i].Node is not Image image || !boxes[i].IntersectsWith(area) || !DrawsAsImage(image.GetType()))
                continue;

            SKRectI cover = DrawContext.OpaqueCover(image, entries[i].Matrix * view, entries[i].Rect, entries[i].Alpha);
            cover.Intersect(boxes[i]);
            cover.Intersect(area);
            if ((long)cover.Width * cover.Height > (long)best.Width * best.Height)
                best = cover;
        }

        return best;
    }

    /// <summary>Whether a kind of image draws as a plain one does, and not in a way of its own.</summary>
    static bool DrawsAsImage(Type type)
    {
        if (!PlainImages.TryGetValue(type, out bool isPlain))
        {
            MethodInfo draw = type.GetMethod("Draw", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
            PlainImages[type] = isPlain = draw.DeclaringType == typeof(Image);
        }

        return isPlain;
    }

    void Free()
    {
        backdrop.Dispose();
        context?.Canvas.Dispose();
        bitmap?.Dispose();
        (context, bitmap) = (null, null);
    }

    void FindDamage(in Matrix3x2 view, SKRectI whole, int first)
    {
        (traces, previousTraces) = (previousTraces, traces);
        traces.Clear();
        boxes.Clear();
        changes.Clear();
        damage.Clear();
        paints++;
        if (isInvalid)
        {
            damage.Add(whole);
            backdrop.Drop();
        }
        isInvalid = false;
        int previousTop = backdrop.Top != null && previousTraces.TryGetValue(backdrop.Top, out Trace top)
            ? top.Index
            : -1;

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
            bool cameForward = wasDrawn && before.Index < highestPreviousIndex;
            bool isChanged = !wasDrawn || cameForward || before.IsRough || before.Box != box || before.Look != look;
            if (isChanged)
            {
                damage.Add(before.Box);
                damage.Add(box);
            }
            else
            {
                // Unpainted, it still counts as seen, or its next change would be taken for its first appearance.
                graphic.LastBakeFrame = Time.Frame;
            }

            // A graphic that the camera alone carried has changed on the screen, but not of itself.
            bool isCarried = isChanged && hasViewMoved && wasDrawn && !cameForward && !before.IsRough
                && before.World == entry.Matrix && before.Clip == entry.Clip
                && before.Look with { Matrix = matrix } == look;
            highestPreviousIndex = Math.Max(highestPreviousIndex, wasDrawn ? before.Index : -1);
            traces[graphic] = new Trace(
                look, entry.Matrix, entry.Clip, box, boxes.Count, IsRough: false,
                isChanged && !isCarried ? paints : before.ChangedIn, isChanged ? paints : before.MovedIn);
            changes.Add(new Change(isChanged, before.Box, wasDrawn && before.Index < previousTop));
            boxes.Add(box);
        }

        foreach (Trace gone in previousTraces.Values)
            damage.Add(gone.Box);
        FindBackdropDamage(whole, first, previousTop);
    }

    /// <summary>
    /// Chooses what the backdrop lies beneath: the lowest full-screen graphic that has changed, which would have the
    /// whole picture painted again, else the full-screen one it lay beneath before. Else the lowest graphic that has
    /// changed lately, so that what stands still at the bottom, as a screen's sky and board, is copied and not
    /// painted again wherever anything above it moves. Then finds what to paint again in it.
    /// </summary>
    void FindBackdropDamage(SKRectI whole, int first, int previousTop)
    {
        if (!keepsBackdrop)
            return;

        ReadOnlySpan<DrawOrder.Entry> entries = Entries;
        int lowest = Math.Max(first, 0) + 1, top = -1;
        for (int i = lowest; i < entries.Length && top < 0; i++)
        {
            if (changes[i].IsChanged && boxes[i] == whole)
                top = i;
        }

        if (top < 0 && backdrop.Top != null && traces.TryGetValue(backdrop.Top, out Trace kept) && kept.Index >= lowest
            && boxes[kept.Index] == whole)
            top = kept.Index;
        if (top < 0)
            top = LowestUnsettled(first);
        if (top < 0 && previousTop >= 0)
            top = FrontmostOfBackdrop(first);
        if (top < 0)
        {
            backdrop.Drop();
            return;
        }

        backdrop.Damage.Clear();
        if (previousTop < 0)
            backdrop.Damage.Add(whole);
        backdrop.Keep((Graphic)entries[top].Node, whole);
        if (backdrop.Damage.Areas is [{ } all] && all == whole)
            return;

        // A graphic beneath the top is painted again there where it changes, or where it comes beneath or leaves.
        for (int i = 0; i < entries.Length; i++)
        {
            Change change = changes[i];
            bool isBeneath = i < top;
            if (change.WasBeneath && (change.IsChanged || !isBeneath))
                backdrop.Damage.Add(change.Before);
            if (isBeneath && (change.IsChanged || !change.WasBeneath))
                backdrop.Damage.Add(boxes[i]);
        }

        foreach (Trace gone in previousTraces.Values)
        {
            if (gone.Index < previousTop)
                backdrop.Damage.Add(gone.Box);
        }
    }

    /// <summary>
    /// The lowest graphic above the bottom that has changed lately, if the backdrop would then hold an opaque cover of
    /// the whole window, which it copies on all cores, or more than one graphic; else the top of the backdrop as it
    /// was, while that still holds and nothing has changed beneath it.
    /// </summary>
    int LowestUnsettled(int first)
    {
        int lowest = Math.Max(first, 0) + 1, least = first >= 0 ? lowest : lowest + 1;
        for (int i = Math.Max(first, 0); i < boxes.Count; i++)
        {
            if (IsUnsettled(i))
                return i >= least ? i : -1;
        }

        return backdrop.Top != null && traces.TryGetValue(backdrop.Top, out Trace kept) && kept.Index >= least
            ? kept.Index
            : -1;
    }

    /// <summary>
    /// When the graphic that the backdrop lay beneath has gone, as a popup's dimmer as it closes, and what the backdrop
    /// holds has not changed lately: the graphic in front of all that it still holds, or the frontmost of those, if it
    /// then holds more than one graphic or an opaque cover. The picture is then copied once more rather than painted
    /// whole, and kept rather than painted whole again in the next frame. Else -1.
    /// </summary>
    int FrontmostOfBackdrop(int first)
    {
        int least = first >= 0 ? first + 1 : 2, top = -1;
        for (int i = changes.Count - 1; i >= least && top < 0; i--)
        {
            if (changes[i].WasBeneath)
                top = i + 1 < changes.Count ? i + 1 : i;
        }

        for (int i = Math.Max(first, 0); i < top; i++)
        {
            if (IsUnsettled(i))
                return -1;
        }

        return top;
    }

    /// <summary>Whether the graphic at an index has changed of itself lately, or been moved by the camera just now.</summary>
    bool IsUnsettled(int index)
    {
        Trace trace = traces[(Graphic)Entries[index].Node];
        return paints - trace.ChangedIn < SettlePaints || paints - trace.MovedIn < CarriedSettlePaints;
    }

    /// <summary>Paints the graphics from <paramref name="first"/>, or from black if it is -1, up to an end.</summary>
    void Paint(DrawContext context, in Matrix3x2 view, SKRectI area, int first, int end)
    {
        SKCanvas canvas = context.Canvas;
        ReadOnlySpan<DrawOrder.Entry> entries = Entries;
        canvas.Save();
        canvas.ClipRect(area);
        if (first < 0)
            Fill.Clear(canvas, context.Target, area, background);

        for (int i = Math.Max(first, 0); i < end; i++)
        {
            if (!boxes[i].IntersectsWith(area))
                continue;
            var graphic = (Graphic)entries[i].Node;
            int depth = canvas.Save();
            if (entries[i].IsClipped)
                canvas.ClipRect(boxes[i]);
            context.Begin(graphic, entries[i].Matrix * view, entries[i].Rect, entries[i].Alpha);
            Log.Guard((graphic, context), static call => call.graphic.Draw(call.context));
            canvas.RestoreToCount(depth);
            if (context.DrewRough)
                traces[graphic] = traces[graphic] with { IsRough = true };
        }

        DrawContext.End();
        canvas.Restore();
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
        Look Look, Matrix3x2 World, Rect Clip, SKRectI Box, int Index, bool IsRough, int ChangedIn, int MovedIn);

    /// <param name="Before">The box of the graphic in the frame before; empty if it was not drawn.</param>
    /// <param name="WasBeneath">Whether the graphic was in the backdrop in the frame before.</param>
    readonly record struct Change(bool IsChanged, SKRectI Before, bool WasBeneath);
}
