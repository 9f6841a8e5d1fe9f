using System.Reflection;
using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// A picture of all that lies beneath one graphic, such as a popup's dimmer, or beneath whatever moves over a still sky
/// and board. While the graphics above it change, a frame copies this picture instead of painting every graphic
/// beneath again. Here it is decided what the picture lies beneath, what of it to paint again, what a copy lays over
/// it and where a copy is not needed.
/// </summary>
sealed partial class Backdrop : IDisposable
{
    // How long the graphics at the bottom must stand still before the backdrop takes them in, so that it does not
    // follow every change to and fro.
    const int SettlePaints = 10;

    // As long, for graphics that only the camera moved, as in a shake: once it stops, the whole scene stands still.
    const int CarriedSettlePaints = 2;

    static readonly Dictionary<Type, bool> PlainImages = [];

    // The index of the top in the frame before, and in this one; -1 when there is no picture.
    int topIndex = -1;

    /// <summary>The graphic that the picture lies beneath; null when there is no picture.</summary>
    public Graphic? Top { get; private set; }

    /// <summary>The parts of the picture to paint again before it is copied in this frame.</summary>
    public Damage Damage { get; } = new();

    /// <summary>
    /// The colour that the copy lays on in this frame, when the top is a plain dimmer over the whole window, which is
    /// then not painted; else none.
    /// </summary>
    public SKColor Dim { get; private set; }

    /// <summary>The first graphic to paint over the copy in this frame.</summary>
    public int Above => Dim.Alpha > 0 ? topIndex + 1 : topIndex;

    /// <summary>
    /// Chooses what the backdrop lies beneath in this frame: the lowest full-screen graphic that has changed, which
    /// would have the whole picture painted again, else the full-screen one it lay beneath before. Else the lowest
    /// graphic that has changed lately, so that what stands still at the bottom, as a screen's sky and board, is copied
    /// and not painted again wherever anything above it moves. Then finds what to paint again in it.
    /// </summary>
    /// <param name="first">The frontmost graphic that hides all behind it, or -1.</param>
    /// <param name="gone">The graphics drawn in the frame before and not in this one.</param>
    /// <param name="paints">The number of this frame's painting.</param>
    /// <param name="kept">Where the graphic that the picture lay beneath stands now; -1 if it has gone.</param>
    /// <returns>The index of the top, or -1 if there is no picture in this frame.</returns>
    public int Choose(
        ReadOnlySpan<DrawOrder.Entry> entries, ReadOnlySpan<Renderer.Change> changes, List<Renderer.Change> gone,
        int first, SKRectI whole, int paints, int kept)
    {
        int previousTop = topIndex;
        int lowest = Math.Max(first, 0) + 1, top = -1;
        for (int i = lowest; i < entries.Length && top < 0; i++)
        {
            if (changes[i].IsChanged && changes[i].Box == whole)
                top = i;
        }

        if (top < 0 && kept >= lowest && changes[kept].Box == whole)
            top = kept;
        if (top < 0)
            top = LowestUnsettled(changes, first, kept, paints);
        if (top < 0 && previousTop >= 0)
            top = FrontmostOfBackdrop(changes, first, previousTop, paints);
        if (top < 0)
        {
            Drop();
            Dim = SKColors.Empty;
            return -1;
        }

        Damage.Clear();
        if (previousTop < 0)
            Damage.Add(whole);
        Keep((Graphic)entries[top].Node, whole);
        topIndex = top;
        Dim = DimmerAt(entries[top], changes[top].Box, whole);
        if (Damage.Areas is [{ } all] && all == whole)
            return top;

        // A graphic beneath the top is painted again there where it changes, or where it comes beneath or leaves.
        for (int i = 0; i < changes.Length; i++)
        {
            Renderer.Change change = changes[i];
            bool wasBeneath = change.WasBelow(previousTop), isBeneath = i < top;
            if (wasBeneath && (change.IsChanged || !isBeneath))
                Damage.Add(change.Before);
            if (isBeneath && (change.IsChanged || !wasBeneath))
                Damage.Add(change.Box);
        }

        foreach (Renderer.Change change in gone)
        {
            if (change.WasBelow(previousTop))
                Damage.Add(change.Before);
        }

        return top;
    }

    /// <summary>
    /// The largest part of an area that a graphic above the picture lays opaque pixels of its own over, as it did when
    /// last painted and will again as it has not changed, such as the inside of a play screen's board: the picture
    /// need not be copied there first. The graphic that lays it comes with it, to check after painting.
    /// </summary>
    public (SKRectI Skip, DrawMemory? By) CoverIn(SKRectI area, ReadOnlySpan<Renderer.Change> changes)
    {
        if (Dim.Alpha > 0)
            return (SKRectI.Empty, null);

        (SKRectI Skip, DrawMemory? By) best = (SKRectI.Empty, null);
        for (int i = topIndex; i < changes.Length; i++)
        {
            Renderer.Change change = changes[i];
            if (change.IsChanged || change.Memory.Cover.Sprite == null || !change.Box.IntersectsWith(area))
                continue;

            SKRectI cover = change.Memory.Cover.Opaque();
            cover.Intersect(change.Box);
            cover.Intersect(area);
            if ((long)cover.Width * cover.Height > (long)best.Skip.Width * best.Skip.Height)
                best = (cover, change.Memory);
        }

        return best;
    }

    /// <summary>
    /// The lowest graphic above the bottom that has changed lately, if the backdrop would then hold an opaque cover of
    /// the whole window, which it copies on all cores, or more than one graphic; else the top of the backdrop as it
    /// was, while that still holds and nothing has changed beneath it.
    /// </summary>
    static int LowestUnsettled(ReadOnlySpan<Renderer.Change> changes, int first, int kept, int paints)
    {
        int lowest = Math.Max(first, 0) + 1, least = first >= 0 ? lowest : lowest + 1;
        for (int i = Math.Max(first, 0); i < changes.Length; i++)
        {
            if (IsUnsettled(changes[i], paints))
                return i >= least ? i : -1;
        }

        return kept >= least ? kept : -1;
    }

    /// <summary>
    /// When the graphic that the backdrop lay beneath has gone, as a popup's dimmer as it closes, and what the backdrop
    /// holds has not changed lately: the graphic in front of all that it still holds, or the frontmost of those, if it
    /// then holds more than one graphic or an opaque cover. The picture is then copied once more rather than painted
    /// whole, and kept rather than painted whole again in the next frame. Else -1.
    /// </summary>
    static int FrontmostOfBackdrop(ReadOnlySpan<Renderer.Change> changes, int first, int previousTop, int paints)
    {
        int least = first >= 0 ? first + 1 : 2, top = -1;
        for (int i = changes.Length - 1; i >= least && top < 0; i--)
        {
            if (changes[i].WasBelow(previousTop))
                top = i + 1 < changes.Length ? i + 1 : i;
        }

        for (int i = Math.Max(first, 0); i < top; i++)
        {
            if (IsUnsettled(changes[i], paints))
                return -1;
        }

        return top;
    }

    /// <summary>Whether a graphic has changed of itself lately, or been moved by the camera just now.</summary>
    static bool IsUnsettled(in Renderer.Change change, int paints) =>
        paints - change.ChangedIn < SettlePaints || paints - change.MovedIn < CarriedSettlePaints;

    /// <summary>
    /// The colour of a graphic if it is a plain dimmer over the whole window, which the copy then lays on, else none.
    /// </summary>
    static SKColor DimmerAt(in DrawOrder.Entry entry, SKRectI box, SKRectI whole)
    {
        if (entry is not { IsClipped: false, Node: Image { Sprite: null, Fill: >= 1, Shadow: null, FillsScreen: true } dimmer }
            || box != whole || !DrawsAsImage(dimmer.GetType()))
            return SKColors.Empty;

        SKColor color = DrawContext.PaintColor(dimmer.Color, entry.Alpha);
        return color.Alpha > 0 ? color : SKColors.Empty;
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
}
