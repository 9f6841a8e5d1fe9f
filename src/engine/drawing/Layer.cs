using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// A subtree painted as it lies at rest into a picture of its own, which is then drawn scaled, turned and faded as one;
/// see <see cref="Node.DrawsAsLayer"/>. Inside, only what changes is painted again, as on the screen.
/// </summary>
sealed class Layer(string name) : Graphic(name), IDisposable
{
    const int Rim = Bake.Rim;

    readonly Renderer painter = new(keepsBackdrop: false, background: SKColors.Empty);
    Bake? picture;
    DrawContext? context;
    SKRectI content;
    Rect bounds;
    int version;
    bool isStale;
    (Vector2 Center, float Radius)? reach;
    int reachVersion = -1;

    /// <summary>The subtree's graphics, placed as at rest, in the order they are drawn.</summary>
    public List<DrawOrder.Entry> Entries { get; } = [];

    /// <summary>From the world as the subtree lies at rest to the world as it is now.</summary>
    public Matrix3x2 FromRest { get; set; }

    /// <summary>From the pixels of the picture to the world at rest.</summary>
    Matrix3x2 FromPicture { get; set; }

    /// <summary>The drawing in which the layer's node was last found, drawn as the layer or at rest.</summary>
    public int SeenIn { get; set; }

    protected internal override int Fingerprint => version;

    protected internal override Rect? DrawBounds(Rect rect) => bounds;

    /// <summary>
    /// The circle about the middle of the picture that holds every pixel it shows, found once for each painting and
    /// only as it turns: a wheel's face then changes the pixels of its circle, not of the box around its square turned.
    /// </summary>
    protected internal override (Vector2 Center, float Radius)? DrawReach(Rect rect)
    {
        if (picture == null)
            return null;
        if (reachVersion != version)
            (reach, reachVersion) = (FindReach(), version);
        return reach;
    }

    /// <summary>Brings the picture up to date; layers inside this one must be painted first.</summary>
    /// <param name="view">From the world to the pixels of the window.</param>
    public void Paint(in Matrix3x2 view, SKRectI window, bool isInvalid)
    {
        SKRectI box = Renderer.BoundsOf(Entries, view, Seen(view, window));
        if (box.IsEmpty)
        {
            Free();
            bounds = default;
            return;
        }

        if (picture == null || box != content)
        {
            if (picture?.Id is not { } id || id.Width != box.Width || id.Height != box.Height)
            {
                Free();
                picture = new Bake(box.Width, box.Height);
                context = new DrawContext(picture.WithRim, isOpaque: false);
            }

            content = box;
            isInvalid = true;
        }

        if (isInvalid || isStale)
            painter.Invalidate();
        isStale = false;
        Matrix3x2 toPicture = view * Matrix3x2.CreateTranslation(Rim - box.Left, Rim - box.Top);
        var inside = new SKRectI(Rim, Rim, Rim + box.Width, Rim + box.Height);
        if (painter.Paint(Entries, context!, toPicture, inside))
            version++;

        Matrix3x2.Invert(view, out Matrix3x2 fromPixels);
        FromPicture = Matrix3x2.CreateTranslation(box.Left - Rim, box.Top - Rim) * fromPixels;
        bounds = new Rect(
            Vector2.Transform(new Vector2(box.Left, box.Bottom), fromPixels),
            Vector2.Transform(new Vector2(box.Right, box.Top), fromPixels));
    }

    /// <summary>Has the picture painted whole the next time, as the window's was, though it was not drawn then.</summary>
    public void Invalidate() => isStale = true;

    public void Dispose()
    {
        Free();
        painter.Dispose();
    }

    /// <summary>
    /// The part of the picture at rest that shows in the window as the layer now lies, within three windows each way:
    /// a layer shrunk to less than a third, which would need more, is cut there.
    /// </summary>
    SKRectI Seen(in Matrix3x2 view, SKRectI window)
    {
        SKRectI most = SKRectI.Inflate(window, window.Width, window.Height);
        if (!Matrix3x2.Invert(view, out Matrix3x2 fromPixels) || !Matrix3x2.Invert(FromRest, out Matrix3x2 toRest))
            return most;

        Matrix3x2 toPicture = fromPixels * toRest * view;
        ReadOnlySpan<Vector2> corners =
        [
            new(window.Left, window.Top), new(window.Right, window.Top), new(window.Left, window.Bottom),
            new(window.Right, window.Bottom),
        ];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 corner in corners)
        {
            Vector2 place = Vector2.Transform(corner, toPicture);
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
        }

        var seen = SKRectI.Ceiling(SKRect.Create(min.X, min.Y, max.X - min.X, max.Y - min.Y), outwards: true);
        return SKRectI.Intersect(seen, most);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (picture != null)
            context.DrawPicture(picture, bounds);
    }

    /// <summary>The circle, in the world at rest, about the middle of the picture that holds all its shown pixels.</summary>
    unsafe (Vector2 Center, float Radius)? FindReach()
    {
        SKBitmap pixels = picture!.WithRim;
        var middle = new Vector2(Rim + content.Width / 2f, Rim + content.Height / 2f);
        byte* rows = (byte*)pixels.GetPixels();
        float farthest = -1;
        for (int y = Rim; y < Rim + content.Height; y++)
        {
            uint* row = (uint*)(rows + (long)y * pixels.RowBytes);
            int left = Rim, right = Rim + content.Width - 1;
            while (left <= right && row[left] == 0)
                left++;
            if (left > right)
                continue;
            while (row[right] == 0)
                right--;

            // A row is farthest from the middle at one of its ends.
            float dy = y + 0.5f - middle.Y;
            float dx = Math.Max(Math.Abs(left + 0.5f - middle.X), Math.Abs(right + 0.5f - middle.X));
            farthest = Math.Max(farthest, dx * dx + dy * dy);
        }

        if (farthest < 0)
            return null;

        // Half a pixel's diagonal, and the pixel beyond it that a filter still takes from.
        float radius = MathF.Sqrt(farthest) + 0.71f + 1.5f;
        Matrix3x2 fromPixels = FromPicture;
        return (Vector2.Transform(middle, fromPixels), radius * new Vector2(fromPixels.M11, fromPixels.M12).Length());
    }

    void Free()
    {
        context?.Dispose();
        picture?.Dispose();
        (context, picture) = (null, null);
    }
}
