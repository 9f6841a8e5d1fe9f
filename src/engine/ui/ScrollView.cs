namespace Lumivale.Engine;

public enum ScrollAxis
{
    Vertical,
    Horizontal,
}

/// <summary>A window on content that is longer than itself, moved by dragging or by the wheel.</summary>
public partial class ScrollView : Node, IDragTaker
{
    const float BarThickness = 6;
    const float ShortestBar = 40;

    /// <param name="content">Anything with a size; it is set against the top or the left edge.</param>
    public ScrollView(Node content, ScrollAxis axis = ScrollAxis.Vertical)
    {
        Content = content;
        Axis = axis;
        ClipsChildren = true;
        PointerRole = PointerRole.Control;
        content.Anchored(AtStart(content.AnchorMin), AtStart(content.AnchorMax)).Pivoted(AtStart(content.Pivot));
        Add(content);
        Add(Bar.Docked(IsVertical ? Anchor.TopRight : Anchor.BottomLeft));

        PointerDrag += Drag;
        PointerUp += EndDrag;
        PointerWheel += e => TurnWheel(e.Wheel);
        this.EveryFrame(() =>
        {
            Glide(Time.RealDelta);
            PlaceBar();
        });
    }

    public Node Content { get; }

    public ScrollAxis Axis { get; }

    /// <summary>Shows where the view is while there is more to see. Tint it to suit the backing.</summary>
    public Image Bar { get; } = new(Shapes.RoundedRect(BarThickness))
    {
        Name = nameof(Bar),
        Color = Color.Grey.WithAlpha(0.6f),
    };

    /// <summary>How far the view has moved down or right from the start of the content, in local units.</summary>
    public float Offset
    {
        get => Along(Content.LocalPosition.XY());
        set => Content.LocalPosition = IsVertical
            ? Content.LocalPosition with { Y = value }
            : Content.LocalPosition with { X = -value };
    }

    /// <summary>The offset at which the end of the content shows; 0 when all of it fits.</summary>
    public float MaxOffset => Math.Max(LengthOf(Content) - LengthOf(this), 0);

    /// <summary>
    /// Whether the content springs back from beyond its ends. Off, its owner sees to that, and the wheel.
    /// </summary>
    public bool KeepsInBounds { get; set; } = true;

    /// <summary>Whether the content glides on after a flick.</summary>
    public bool HasInertia { get; set; } = true;

    bool IsVertical => Axis == ScrollAxis.Vertical;

    /// <summary>Jumps to an offset, or as near to it as the content allows, and comes to rest.</summary>
    public void ScrollTo(float offset)
    {
        velocity = wheelDistance = 0;
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    /// <summary>Scrolls just far enough for a node of the content to be seen whole.</summary>
    public void Reveal(Node node)
    {
        Rect box = node.Bounds;
        float start = Along(Rect.PointAt(Anchor.TopLeft) - ToLocal(box.PointAt(Anchor.TopLeft)));
        float end = Along(Rect.PointAt(Anchor.BottomRight) - ToLocal(box.PointAt(Anchor.BottomRight)));
        ScrollTo(Offset + (start < 0 ? start : Math.Clamp(end, 0, start)));
    }

    /// <summary>How much a movement of the content adds to the offset.</summary>
    float Along(Vector2 movement) => IsVertical ? movement.Y : -movement.X;

    float LengthOf(Node node) => IsVertical ? node.Rect.Height : node.Rect.Width;

    Vector2 AtStart(Vector2 fraction) => IsVertical ? fraction with { Y = 1 } : fraction with { X = 0 };

    void PlaceBar()
    {
        float view = LengthOf(this);
        float most = MaxOffset;
        Bar.Alpha = most > 0 && KeepsInBounds ? 1 : 0;
        if (most <= 0)
            return;

        float length = Math.Min(Math.Max(view * view / (view + most), ShortestBar), view);
        float place = (view - length) * Math.Clamp(Offset / most, 0, 1);
        Bar.Size = IsVertical ? new Vector2(BarThickness, length) : new Vector2(length, BarThickness);
        Bar.LocalPosition = IsVertical ? new Vector3(0, -place, 0) : new Vector3(place, 0, 0);
    }
}
