using SkiaSharp;

namespace Lumivale.Engine;

/// <summary>
/// What one renderer remembers of how it last drew one graphic. Each renderer keeps its own, so that a capture or a
/// layer that draws the same graphic does not change what the window's renderer does next.
/// </summary>
sealed class DrawMemory
{
    /// <summary>How the graphic's sprite was last asked for, which tells whether it stands still.</summary>
    public Bake.Key Bake { get; set; }

    /// <summary>
    /// The last frame before the present one in which the renderer drew the graphic or found it unchanged: a renderer
    /// that did not draw the frame before, as a headless player's between captures, has seen nothing of it move.
    /// </summary>
    public int SeenBefore { get; private set; } = int.MinValue;

    int seenIn = int.MinValue;

    /// <summary>The frame from which the sprite has been asked for as <see cref="Bake"/>.</summary>
    public int BakeSince { get; set; }

    /// <summary>Set when a sprite was drawn filtered, so that it is drawn again, sharp, once it rests.</summary>
    public bool IsRough { get; set; }

    /// <summary>
    /// Whether Skia smoothed edges of the graphic's own when it was last painted: a clip that cuts through them gives
    /// other edge pixels than one that does not, so the graphic is painted whole wherever any part of it is.
    /// </summary>
    public bool IsSmooth { get; set; }

    /// <summary>What the last painting of the graphic laid pixel for pixel at full opacity; none if nothing.</summary>
    public Laying Laid { get; set; }

    /// <summary>
    /// The largest part of the picture that the graphic has laid so since it last changed, which it lays again wherever
    /// it is painted while it stays as it is.
    /// </summary>
    public Laying Cover { get; set; }

    /// <summary>Notes that the renderer finds the graphic in this frame's drawing, whether or not it paints it.</summary>
    public void NoteSeen()
    {
        if (seenIn != Time.Frame)
            (SeenBefore, seenIn) = (seenIn, Time.Frame);
    }

    /// <summary>Notes a bake laid pixel for pixel at full opacity, in the painting under way.</summary>
    public void NoteLaid(Laying laid)
    {
        Laid = laid;
        if (!laid.IsSamePlace(Cover) || (long)laid.Clip.Width * laid.Clip.Height > (long)Cover.Clip.Width * Cover.Clip.Height)
            Cover = laid;
    }

    /// <summary>A sprite's exact bake laid with its top left pixel at a place, within a part of the picture.</summary>
    public readonly record struct Laying(Sprite? Sprite, Bake.Key Key, int Left, int Top, SKRectI Clip)
    {
        public bool IsSamePlace(Laying other) =>
            Sprite == other.Sprite && Key == other.Key && Left == other.Left && Top == other.Top;

        /// <summary>
        /// The pixels that are opaque throughout in what was laid; empty if there are none, or if the bake has since
        /// left the cache, which is not worth baking again to know.
        /// </summary>
        public SKRectI Opaque()
        {
            if (Sprite == null)
                return SKRectI.Empty;
            foreach (Bake bake in Sprite.Bakes)
            {
                if (bake.Id != Key)
                    continue;
                SKRectI inside = bake.OpaqueInside;
                inside.Offset(Left, Top);
                inside.Intersect(Clip);
                return inside;
            }

            return SKRectI.Empty;
        }
    }
}
