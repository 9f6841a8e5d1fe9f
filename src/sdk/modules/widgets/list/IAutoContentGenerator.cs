namespace CorlaModule.Utility;

/// <summary>Supplies the items of a <see cref="VerticalAutoContent"/> and their heights.</summary>
public interface IAutoContentGenerator
{
    /// <summary>Takes back an item that has left the view, to hide or destroy it.</summary>
    void OnRelease(Node item);

    /// <summary>A fresh or pooled item.</summary>
    Node? OnInstantiate();

    void OnUpdateItemInfo(int index, Node item);

    /// <summary>The heights of all items together.</summary>
    float GetTotalSize();

    float GetSize(int index);
}
