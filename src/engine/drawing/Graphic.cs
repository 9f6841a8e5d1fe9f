namespace Lumivale.Engine;

/// <summary>A node that draws something.</summary>
public abstract class Graphic(string? name = null) : Node(name)
{
    /// <summary>
    /// Multiplies the graphic's own colours. Unlike <see cref="Node.Alpha"/> it leaves children alone.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn by images and labels.</summary>
    public Shadow? Shadow { get; set; }

    /// <summary>
    /// A hash of whatever <see cref="Draw"/> depends on besides place, size, colour and opacity. While it stays the
    /// same the pixels are kept from the last frame. The default has the graphic drawn again in every frame.
    /// </summary>
    protected internal virtual int Fingerprint => Time.Frame;

    /// <summary>
    /// The local box that <see cref="Draw"/> stays inside, given the node's rectangle; null if unknown.
    /// </summary>
    protected internal virtual Rect? DrawBounds(Rect rect) => null;

    /// <summary>
    /// A circle in the graphic's own units that holds all it draws, where that is tighter than its box once turned, as
    /// for a wheel's face; null if unknown.
    /// </summary>
    protected internal virtual (Vector2 Center, float Radius)? DrawReach(Rect rect) => null;

    protected internal abstract void Draw(DrawContext context);
}
