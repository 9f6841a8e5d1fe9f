using System.Linq;

namespace Lumivale.Playtest;

/// <summary>Where things lie on the screen, to check that one does not lie over another.</summary>
public static class Footprint
{
    /// <summary>Pixels of the reference screen between two things, below which they read as touching.</summary>
    public const float MinimumGap = 8;

    /// <summary>The box around what a node draws: its active graphics, and the node itself where it has a size.</summary>
    public static Rect Of(Node node)
    {
        IEnumerable<Rect> boxes = node.GetAllInChildren<Graphic>().Select(graphic => graphic.Bounds);
        if (node.Rect.Size != Vector2.Zero)
            boxes = boxes.Prepend(node.Bounds);
        return boxes.Aggregate((all, box) => all.Union(box));
    }

    /// <summary>The box around what the first node of this name or text beneath a node draws.</summary>
    public static Rect Of(Node root, string what) => Of(root.GetAllInChildren<Node>()
        .First(node => node.Name == what || (node is Label label && label.Text == what)));

    public static bool AreApart(Rect one, Rect other) => !one.Expand(MinimumGap / Camera.PixelsPerUnit).Overlaps(other);
}
