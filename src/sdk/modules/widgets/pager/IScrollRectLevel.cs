namespace CorlaModule;

/// <summary>Fills in the pages and buttons of a <see cref="ScrollRectLevel"/>.</summary>
public interface IScrollRectLevel
{
    void OnUpdatePage(int pageIndex, Node page);

    /// <param name="levelIndex">Counted within the page, row by row.</param>
    void OnUpdateLevel(int pageIndex, int levelIndex, Node level);
}
