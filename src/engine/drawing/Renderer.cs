using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// Keeps a picture of the scene and, each frame, paints again only the parts of it that have changed.
/// </summary>
sealed class Renderer : IDisposable
{
    // Snapping and filtering let a graphic touch pixels just outside its box.
    const float BleedPixels = 2;

    readonly DrawOrder order = new();
    readonly Damage damage = new();
    readonly List<SKRectI> boxes = [];
    Dictionary<Graphic, Trace> traces = [];
    Dictionary<Graphic, Trace> previousTraces = [];
    SKBitmap? bitmap;
    DrawContext? context;
    bool isInvalid = true;

    public void Invalidate() => isInvalid = true;

    public Picture Draw()
    {
        if (bitmap == null || bitmap.Width != Screen.Width || bitmap.Height != Screen.Height)
        {
            Dispose();
            bitmap = new SKBitmap(Screen.Width, Screen.Height, Picture.ColorType, SKAlphaType.Premul);
            context = new DrawContext(bitmap);
            isInvalid = true;
        }

        var whole = new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        Matrix3x2 view = Camera.Main.WorldToPicture;
        LineLayout.ArrangeAll();
        order.Collect(forInput: false);
        FindDamage(view, whole);
        foreach (SKRectI area in damage.Areas)
            Paint(context!, view, area);
        BakeCache.Trim();
        return new Picture(bitmap, damage.Bounds);
    }

    public void Dispose()
    {
        context?.Canvas.Dispose();
        bitmap?.Dispose();
    }

    static SKRectI ToPixels(Rect box, SKRectI within)
    {
        Rect cut = box.Intersect(
            new Rect(new Vector2(within.Left, within.Top), new Vector2(within.Right, within.Bottom)));
        return cut is { Width: > 0, Height: > 0 } ? SKRectI.Ceiling(cut.ToSkia(), outwards: true) : SKRectI.Empty;
    }

    void FindDamage(in Matrix3x2 view, SKRectI whole)
    {
        (traces, previousTraces) = (previousTraces, traces);
        traces.Clear();
        boxes.Clear();
        damage.Clear();
        if (isInvalid)
            damage.Add(whole);
        isInvalid = false;

        int highestPreviousIndex = -1;
        foreach (ref readonly DrawOrder.Entry entry in order.Entries)
        {
            var graphic = (Graphic)entry.Node;
            Matrix3x2 matrix = entry.Matrix * view;
            SKRectI box = entry.IsClipped ? ToPixels(entry.Clip.Transform(view), whole) : whole;
            if (graphic.DrawBounds(entry.Rect) is { } bounds)
                box = ToPixels(bounds.Transform(matrix).Expand(BleedPixels), box);

            var look = new Look(matrix, entry.Rect, entry.Alpha, graphic.Color, graphic.Fingerprint);
            bool wasDrawn = previousTraces.Remove(graphic, out Trace before);
            bool cameForward = wasDrawn && before.Index < highestPreviousIndex;
            if (!wasDrawn || cameForward || before.IsRough || before.Box != box || before.Look != look)
            {
                damage.Add(before.Box);
                damage.Add(box);
            }
            else
            {
                // Unpainted, it still counts as seen, or its next change would be taken for its first appearance.
                graphic.LastBakeFrame = Time.Frame;
            }

            highestPreviousIndex = Math.Max(highestPreviousIndex, wasDrawn ? before.Index : -1);
            traces[graphic] = new Trace(look, box, boxes.Count, IsRough: false);
            boxes.Add(box);
        }

        foreach (Trace gone in previousTraces.Values)
            damage.Add(gone.Box);
    }

    void Paint(DrawContext context, in Matrix3x2 view, SKRectI area)
    {
        SKCanvas canvas = context.Canvas;
        ReadOnlySpan<DrawOrder.Entry> entries = order.Entries;
        canvas.Save();
        canvas.ClipRect(area);
        int first = LastOpaqueCover();
        if (first < 0)
            canvas.Clear(SKColors.Black);

        for (int i = Math.Max(first, 0); i < entries.Length; i++)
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

        canvas.Restore();
    }

    /// <summary>The frontmost graphic that hides everything behind it, or -1.</summary>
    int LastOpaqueCover()
    {
        ReadOnlySpan<DrawOrder.Entry> entries = order.Entries;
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

    readonly record struct Trace(Look Look, SKRectI Box, int Index, bool IsRough);
}
