namespace CorlaModule;

/// <summary>Fills the pager on its node with pages that are grids of level buttons, and reuses them all.</summary>
public class ScrollRectLevel : Component
{
    readonly List<Node> _pages = [];
    readonly List<Node> _pagePool = [];
    IScrollRectLevel? listener;

    /// <summary>A node with a component that is an <see cref="IScrollRectLevel"/>.</summary>
    public Node? EventListener { get; set; }

    /// <summary>For laying a screen out: each change of a setting builds the grid afresh, and nobody is told.</summary>
    public bool IsPreview { get; set; }

    /// <summary>Makes the backing of a page. Without it pages are empty and as large as this node.</summary>
    public Func<Node>? PagePrefab { get; set => Change(ref field, value); }

    public Func<Node>? LevelPrefab { get; set => Change(ref field, value); }

    public int PageCount { get; set => Change(ref field, Math.Max(value, 0)); }

    /// <summary>The number of columns.</summary>
    public int Width { get; set => Change(ref field, Math.Max(value, 0)); }

    /// <summary>The number of rows.</summary>
    public int Height { get; set => Change(ref field, Math.Max(value, 0)); }

    public Vector2 PageSize
    {
        get
        {
            Node? sample = PagePrefab?.Invoke();
            Vector2 size = (sample ?? Node).Rect.Size;
            sample?.Destroy();
            return size;
        }
    }

    public void Rebuild(int pageCount, int colCount, int rowCount)
    {
        PageCount = pageCount;
        Width = colCount;
        Height = rowCount;
        Rebuild();
    }

    public void Rebuild()
    {
        Invalidate();
        Node? content = Node.GetInChildren<ScrollView>(includeInactive: true)?.Content;
        if (LevelPrefab == null || content == null || Width == 0 || Height == 0)
            return;

        Vector2 size = PageSize;
        for (int i = 0; i < PageCount; i++)
        {
            if (i == _pagePool.Count)
            {
                _pagePool.Add((PagePrefab?.Invoke() ?? new Node()).Named($"Page {i}").Scaled(1));
                content.Add(_pagePool[i]);
            }

            _pagePool[i].Sized(size.X, size.Y).Active = true;
            FillPage(_pagePool[i], LevelPrefab);
            _pages.Add(_pagePool[i]);
        }

        if (IsPreview)
            return;
        UpdateLevels();
        Node.Get<HorizontalScrollRectSnap>()?.Refresh();
    }

    /// <summary>
    /// Tells the listener of every page and button, also the hidden ones left over from a larger grid.
    /// </summary>
    public void UpdateLevels()
    {
        listener ??= EventListener?.Get<IScrollRectLevel>();
        if (IsPreview || listener == null)
            return;

        for (int page = 0; page < _pages.Count; page++)
        {
            listener.OnUpdatePage(page, _pages[page]);
            List<GridRow> rows = RowsOf(_pages[page]);
            for (int row = 0; row < rows.Count; row++)
            {
                for (int column = 0; column < rows[row].Children.Count; column++)
                    listener.OnUpdateLevel(page, column + row * Width, rows[row].Children[column].Children[0]);
            }
        }
    }

    static List<GridRow> RowsOf(Node page) => page.GetAllInChildren<GridRow>(includeInactive: true);

    void Change<T>(ref T setting, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        if (differs && IsPreview)
            Rebuild();
    }

    void Invalidate()
    {
        _pages.Clear();
        _pagePool.ForEach(page => page.Active = false);
        if (!IsPreview)
            return;
        _pagePool.ForEach(page => page.Destroy());
        _pagePool.Clear();
    }

    void FillPage(Node page, Func<Node> makeLevel)
    {
        for (int i = RowsOf(page).Count; i < Height; i++)
            page.Add(new GridRow().Named($"Row {i}"));

        List<GridRow> rows = RowsOf(page);
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].Anchored(new Vector2(0, 1 - (i + 1f) / Height), new Vector2(1, 1 - (float)i / Height));
            rows[i].Active = i < Height;
            FillRow(rows[i], makeLevel);
        }
    }

    void FillRow(Node row, Func<Node> makeLevel)
    {
        for (int i = 0; i < Math.Max(Width, row.Children.Count); i++)
        {
            if (i == row.Children.Count)
                row.Add(new Node($"Col {i}"));

            Node cell = row.Children[i].Anchored(new Vector2((float)i / Width, 0), new Vector2((i + 1f) / Width, 1));
            if (cell.Children.Count == 0)
                cell.Add(makeLevel().Named("Level").Scaled(1).Docked(Anchor.Center).At(0, 0));
            cell.Active = i < Width;
        }
    }

    /// <summary>Tells the rows from whatever decoration a page's backing brings along.</summary>
    sealed class GridRow : Node;
}
