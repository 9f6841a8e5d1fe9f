namespace CorlaModule;

/// <summary>
/// Turns a horizontal scroll view into a pager whose items are the children of its content. It goes on the view, or on
/// a node around it to give the indicator room outside the view.
/// </summary>
public partial class HorizontalScrollRectSnap : Component
{
    readonly List<Node> _items = [];
    IScrollRectSnap? listener;
    ScrollView? scrollView;
    Node? _targetItem;

    public event Action<int, Node>? OnChangeItem;

    /// <summary>A node with a component that is an <see cref="IScrollRectSnap"/>.</summary>
    public Node? EventListener { get; set; }

    /// <summary>The gap between items.</summary>
    public float Spacing { get; set; }

    /// <summary>
    /// Makes the gap as wide as the room beside the first item, so that neighbours rest out of sight.
    /// </summary>
    public bool UseScreenSpacing { get; set; }

    /// <summary>The index of the current item.</summary>
    public int lastIndex { get; private set; }

    IScrollRectSnap? Listener => listener ??= EventListener?.Get<IScrollRectSnap>();

    ScrollView? View => scrollView ??= Node.GetInChildren<ScrollView>(includeInactive: true);

    /// <summary>Takes the content's active children as the items and lines them up.</summary>
    public void Refresh()
    {
        if (View is not { } view)
            return;

        view.Content.Anchored(Anchor.BottomLeft, Anchor.TopLeft).Pivoted(Anchor.Left).Sized(0).At(0, 0);
        view.KeepsInBounds = false;
        view.HasInertia = false;

        _items.Clear();
        for (int i = 0; i < view.Content.Children.Count; i++)
        {
            if (view.Content.Children[i] is not { Active: true } child)
                continue;
            Listener?.OnUpdateItem(_items.Count, child);
            _items.Add(child);
        }

        if (_targetItem != null && !_items.Contains(_targetItem))
            _targetItem = null;
        if (_items.Count > 0)
            LineUp(view);
        RebuildIndicator();
    }

    public void Prev(bool immediately = false) => Turn(-1, immediately);

    public void Next(bool immediately = false) => Turn(1, immediately);

    public void Move(int index, bool immediately = false)
    {
        Node item = _items[index];
        if (immediately)
            View!.Offset = OffsetOf(item);
        SetTarget(item);
    }

    protected override void OnStart() => StartRoutine(RefreshAtEndOfFrame());

    IEnumerator RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Refresh();
    }

    // The padding at either end lets the first and the last item rest in the middle of the view.
    void LineUp(ScrollView view)
    {
        int leftPadding = (int)((view.Rect.Width - _items[0].Rect.Width) / 2);
        int rightPadding = (int)((view.Rect.Width - _items[^1].Rect.Width) / 2);
        if (UseScreenSpacing)
            Spacing = leftPadding;

        float x = leftPadding;
        foreach (Node item in _items)
        {
            Vector2 size = item.Rect.Size;
            item.Anchored(Anchor.Left).Pivoted(Anchor.Center).Sized(size.X, size.Y).At(x + size.X / 2, 0);
            x += size.X + Spacing;
        }

        view.Content.Sized(x - Spacing + rightPadding, 0);
    }

    /// <summary>The scroll offset at which an item rests.</summary>
    float OffsetOf(Node item) => item.LocalPosition.X - _items[0].LocalPosition.X;

    Node? ClosestItem()
    {
        Node? closest = null;
        foreach (Node item in _items)
        {
            if (closest == null || DistanceTo(item) < DistanceTo(closest))
                closest = item;
        }

        return closest;
    }

    float DistanceTo(Node item) => Math.Abs(OffsetOf(item) - View!.Offset);

    void Turn(int step, bool immediately)
    {
        if ((_targetItem ?? ClosestItem()) is not { } start)
            return;

        int index = _items.IndexOf(start) + step;
        if (index >= 0 && index < _items.Count)
            Move(index, immediately);
        else
            SetTarget(start);
    }

    void SetTarget(Node? item)
    {
        _targetItem = item;
        if (item == null || _items.IndexOf(item) is var index && index == lastIndex)
            return;

        OnChangeItem?.Invoke(index, item);
        Listener?.OnChangeItem(index, item);
        lastIndex = index;
        RepaintIndicator();
    }
}
