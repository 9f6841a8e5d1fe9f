namespace CorlaModule.Utility;

/// <summary>Goes on the content of a vertical scroll view and keeps only the items in sight alive.</summary>
public class VerticalAutoContent : Component
{
    // A total that the generator worked out in floats may exceed the sum of the heights by this share.
    const double TotalRounding = 1e-6;

    readonly Dictionary<int, Node> createdObjects = [];
    int firstIndex;

    // From the top of the content. Doubles, so that adding and taking away heights leaves no residue.
    double displayedMin;
    double displayedMax;

    /// <summary>The viewport; by default the content's parent.</summary>
    public Node? viewRectTransform { get; set; }

    public IAutoContentGenerator? Generator { get; private set; }

    IAutoContentGenerator Source => Generator ?? throw new InvalidOperationException("Generator is null");

    int NextIndex => firstIndex + createdObjects.Count;

    /// <summary>Gives the live items back to the old generator and starts at the top of the new one's list.</summary>
    public void SetGenerator(IAutoContentGenerator? generator)
    {
        ClearCells();
        Generator = generator;
        Node.Sized(0, generator?.GetTotalSize() ?? 0);
        (Node.Parent as ScrollView)?.ScrollTo(0);
    }

    /// <summary>Releases every item; those in sight are made again in the next update.</summary>
    public void ClearCells()
    {
        while (createdObjects.Count > 0)
            Release(firstIndex++);
        firstIndex = 0;
        displayedMin = displayedMax = 0;
    }

    public virtual void UpdateItems()
    {
        double total = Generator?.GetTotalSize() ?? Node.Rect.Height;
        double top = Math.Max(Node.LocalPosition.Y, 0);
        double viewHeight = (viewRectTransform ?? Node.Parent)?.Rect.Height ?? 0;
        double bottom = Math.Min(total * (1 - TotalRounding), top + viewHeight);

        // With no live item in sight to count from, the indices are found again from the heights.
        if (createdObjects.Count == 0 || top > displayedMax || bottom < displayedMin)
            ClearCells();

        while (bottom > displayedMax)
            AddLast(top);
        while (createdObjects.Count > 0 && bottom < displayedMax - Source.GetSize(NextIndex - 1))
            RemoveLast();
        while (top < displayedMin)
            AddFirst(top);
        while (createdObjects.Count > 0 && top > displayedMin + Source.GetSize(firstIndex))
            RemoveFirst();
    }

    protected override void LateUpdate() => UpdateItems();

    void AddLast(double viewTop)
    {
        float height = Source.GetSize(NextIndex);
        if (!(height > 0))
            throw new InvalidOperationException($"displayedMax Must Increase: {displayedMax}");

        double itemTop = displayedMax;
        if (itemTop + height < viewTop)
        {
            firstIndex++;
            displayedMin = displayedMax += height;
            return;
        }

        int index = NextIndex;
        Node item = Create(index, itemTop, height);
        displayedMax += height;
        Source.OnUpdateItemInfo(index, item);
    }

    void AddFirst(double viewTop)
    {
        if (createdObjects.Count == 0)
            Log.Error("EmptyList Require Added Last.");
        else if (firstIndex == 0)
            Log.Error("Inserting Previous Zero is banned.");

        float height = createdObjects.Count > 0 && firstIndex > 0 ? Source.GetSize(firstIndex - 1) : 0;
        if (!(height > 0))
            throw new InvalidOperationException($"displayedMin Must Decrease: {displayedMin}, {viewTop}");

        Node item = Create(firstIndex - 1, displayedMin - height, height);
        displayedMin -= height;
        Source.OnUpdateItemInfo(--firstIndex, item);
    }

    void RemoveLast()
    {
        float height = Source.GetSize(NextIndex - 1);
        displayedMax -= height;
        Release(NextIndex - 1);
        if (height == 0)
            throw new InvalidOperationException($"displayedMax Must Decrease: {displayedMax}");
    }

    void RemoveFirst()
    {
        float height = Source.GetSize(firstIndex);
        displayedMin += height;
        Release(firstIndex++);
        if (height == 0)
            throw new InvalidOperationException($"displayedMin Must Increase: {displayedMin}");
    }

    Node Create(int index, double top, float height)
    {
        Node item = Source.OnInstantiate() ?? throw new InvalidOperationException($"Cannot Instantiate: {index}");
        createdObjects.Add(index, item);
        Node.Add(item.Anchored(item.AnchorMin.WithY(1), item.AnchorMax.WithY(1)));
        item.At(0, (float)(-top - height / 2)).Scaled(1).Active = true;
        return item;
    }

    void Release(int index)
    {
        if (createdObjects.Remove(index, out Node? item))
            Source.OnRelease(item);
        else
            Log.Error("EmptyList Cannot Delete.");
    }
}
