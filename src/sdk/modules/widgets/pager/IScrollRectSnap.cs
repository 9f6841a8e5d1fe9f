namespace CorlaModule;

/// <summary>Hears about the items of a <see cref="HorizontalScrollRectSnap"/>.</summary>
public interface IScrollRectSnap
{
    /// <summary>Another item has become the current one; the glide to it is still to come.</summary>
    void OnChangeItem(int itemIndex, Node item);

    /// <summary>A refresh has found this item.</summary>
    void OnUpdateItem(int itemIndex, Node item);
}
