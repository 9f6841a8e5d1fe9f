namespace Lumivale.Engine;

/// <summary>Where the children of a row or column sit across its direction.</summary>
public enum Alignment
{
    /// <summary>At the top of a row, at the left of a column.</summary>
    Start,
    Center,
    End,
}

/// <summary>Lines its children up from left to right.</summary>
public class Row(float gap = 0) : LineLayout(Vector2.UnitX, gap);

/// <summary>Lines its children up from top to bottom.</summary>
public class Column(float gap = 0) : LineLayout(Vector2.UnitY, gap);

/// <summary>
/// Places its active children one after another and is as large as they need, or as its size if that is larger.
/// Only children anchored at the centre are lined up, so a stretched backing or a badge in a corner stays put.
/// </summary>
public abstract class LineLayout : Node
{
    static readonly List<LineLayout> Live = [];

    readonly Vector2 along;
    readonly Vector2 across;

    // Where each child was last put. A child is moved by the change in its slot, so a tween may still offset it.
    readonly Dictionary<Node, Vector2> slots = [];

    private protected LineLayout(Vector2 along, float gap)
    {
        this.along = along;
        across = Vector2.One - along;
        Gap = gap;
    }

    public float Gap { get; set; }

    /// <summary>The room left free at the sides (x) and above and below (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where each child sits across the line.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>Where the children sit along the line when there is room to spare.</summary>
    public Alignment Justify { get; set; } = Alignment.Center;

    protected override Vector2 OwnSize
    {
        get
        {
            Vector2 fitted = Vector2.Max(Size, ContentSize + 2 * Padding);
            return new Vector2(
                AnchorMin.X == AnchorMax.X ? fitted.X : Size.X, AnchorMin.Y == AnchorMax.Y ? fitted.Y : Size.Y);
        }
    }

    Vector2 ContentSize
    {
        get
        {
            float length = 0, breadth = 0;
            int count = 0;
            foreach (Node child in ChildList)
            {
                if (!IsLinedUp(child))
                    continue;
                Vector2 size = child.RectIn(default).Size;
                length += Vector2.Dot(size, along);
                breadth = Math.Max(breadth, Vector2.Dot(size, across));
                count++;
            }

            return along * (length + Gap * Math.Max(count - 1, 0)) + across * breadth;
        }
    }

    /// <summary>Places the children now. This also happens on activation and at the end of every frame.</summary>
    public void Arrange()
    {
        if (slots.Count > ChildList.Count)
            ForgetDeparted();

        // Worked out with y running down, the direction in which both rows and columns are read.
        Vector2 room = Rect.Size - 2 * Padding;
        Vector2 cursor = -room / 2 + along * (room - ContentSize) * Share(Justify);
        foreach (Node child in ChildList)
        {
            if (!IsLinedUp(child))
                continue;
            Rect rect = child.RectIn(default);
            Vector2 corner = cursor + across * (room - rect.Size) * Share(Align);
            var slot = new Vector2(corner.X - rect.Min.X, -corner.Y - rect.Max.Y);
            Vector2 previous = slots.GetValueOrDefault(child);
            if (slot != previous)
                child.LocalPosition = new Vector3(slot + (child.LocalPosition.XY() - previous), child.LocalPosition.Z);
            slots[child] = slot;
            cursor += along * (rect.Size + new Vector2(Gap));
        }
    }

    internal static void ArrangeAll()
    {
        foreach (LineLayout layout in Live)
            layout.Arrange();
    }

    protected override void OnActiveChanged(bool isActive)
    {
        if (isActive)
        {
            Live.Add(this);
            Arrange();
        }
        else
        {
            Live.Remove(this);
        }
    }

    static float Share(Alignment alignment) => (int)alignment / 2f;

    static bool IsLinedUp(Node child) =>
        child is { Active: true, FillsScreen: false } && child.AnchorMin == Anchor.Center
            && child.AnchorMax == Anchor.Center;

    void ForgetDeparted()
    {
        foreach (Node child in slots.Keys)
        {
            if (child.Parent != this)
                slots.Remove(child);
        }
    }
}
