using OptLinq;

// A cell is saved as the number that the player sees. A link is keyed by its left or lower block.
public sealed partial class Stackora
{
    const int SavedTwenty = Block.Twenty + 1;
    const int SavedStar = StarBlockIndex + 1;

    /// <summary>
    /// Puts the board in the settings store as it will be once the merges, the continue or the items under way have
    /// ended, so that what has been paid for is never lost with its effect. Every save of a kept game does so, with the
    /// wallet, so only what differs is changed: a board as it was saved leaves the disk alone.
    /// </summary>
    public void SaveBoardStatus()
    {
        SettleMilestones();
        hasInstanceData = true;
        Dictionary<string, int> cells = [];
        List<Block> kept = blocks.Where(block => !IsLeaving(block));
        if (dueStars > 0)
            SaveSettledColumns(kept, cells);
        else
        {
            foreach (Block block in kept)
                cells[CellKey(block.x, block.y)] = block.number + 1;
        }

        // A 20 in flight is not counted yet. Any empty cell will keep it: loading counts a 20 and does not place it.
        foreach (Block _ in flyingTwenties)
        {
            if (board.tiles.Select(tile => CellKey(tile.x, tile.y)).FindLast(key => !cells.ContainsKey(key)) is { } empty)
                cells[empty] = SavedTwenty;
        }

        foreach (BoardTile tile in board.tiles)
        {
            string key = CellKey(tile.x, tile.y);
            if (cells.TryGetValue(key, out int shown))
                Prefs.SetInt(key, shown);
            else
                Prefs.DeleteKey(key);
        }

        // A continue breaks every link.
        WriteLinks(doomedRows == 0 ? linkers.Where(link => !doomedLinks.Contains(link)) : []);
    }

    public void LoadBoardStatus()
    {
        while (ForgetSavedTwenty())
            twentyCount += 1;

        foreach (BoardTile tile in board.tiles)
        {
            int shown = Prefs.GetInt(CellKey(tile.x, tile.y));
            if (shown > 0)
                Block.Create(tile.x, tile.y, shown - 1);
        }

        foreach (BoardTile tile in board.tiles)
        {
            LoadLink(RightLinkKey(tile.x, tile.y), tile, tile.x + 1, tile.y);
            LoadLink(UpLinkKey(tile.x, tile.y), tile, tile.x, tile.y + 1);
        }
    }

    static string CellKey(int x, int y) => $"board[{x}][{y}]";

    static string RightLinkKey(int x, int y) => $"linkMapCol[{x}][{y}]";

    static string UpLinkKey(int x, int y) => $"linkMapRaw[{x}][{y}]";

    /// <summary>
    /// Saves each column as it will lie once its blocks have fallen, with the star still to drop on it on top. A
    /// continue breaks every link, so each column falls on its own; and the top row, which ended the game, is free only
    /// once the blocks have fallen.
    /// </summary>
    void SaveSettledColumns(List<Block> kept, Dictionary<string, int> cells)
    {
        List<int> starColumns = DueStarColumns();
        for (int x = 0; x < Board.width; x++)
        {
            List<Block> column = kept.Where(block => block.x == x);
            column.Sort(static (a, b) => a.y.CompareTo(b.y));
            for (int y = 0; y < column.Count; y++)
                cells[CellKey(x, y)] = column[y].number + 1;
            if (starColumns.Contains(x))
                cells[CellKey(x, column.Count)] = SavedStar;
        }
    }

    /// <summary>The highest block of the column that a save holds.</summary>
    Block? TopKeptBlock(int x) => blocks.Where(block => block.x == x && !IsLeaving(block)).FindMax(block => block.y);

    bool IsLeaving(Block block) =>
        block.IsMergeVictim || (block.IsMerging && block.hasStar) || block.y < doomedRows
        || bombVictims.Exists(victim => victim.Block == block);

    void WriteLinks(List<Linker> kept)
    {
        HashSet<string> linked = [];
        foreach (Linker link in kept)
        {
            int x = Math.Min(link.first.x, link.second.x);
            int y = Math.Min(link.first.y, link.second.y);
            linked.Add(link.IsHorizontal ? RightLinkKey(x, y) : UpLinkKey(x, y));
        }

        foreach (BoardTile tile in board.tiles)
        {
            foreach (string key in (ReadOnlySpan<string>)[RightLinkKey(tile.x, tile.y), UpLinkKey(tile.x, tile.y)])
                Prefs.SetInt(key, linked.Contains(key) ? 1 : 0);
        }

        // Saved games have a spare column and row of links, always 0.
        for (int y = 0; y < Board.height; y++)
            Prefs.SetInt(RightLinkKey(Board.width, y), 0);
        for (int x = 0; x < Board.width; x++)
            Prefs.SetInt(UpLinkKey(x, Board.height), 0);
    }

    /// <summary>Strikes a 20 from the saved board as it is counted, so that no later load counts it again.</summary>
    bool ForgetSavedTwenty()
    {
        if (FindSavedCell(SavedTwenty) is not { } key)
            return false;

        Prefs.DeleteKey(key);
        return true;
    }

    string? FindSavedCell(int shown) =>
        board.tiles.Select(tile => CellKey(tile.x, tile.y)).FindLast(key => Prefs.GetInt(key) == shown);

    void LoadLink(string key, BoardTile tile, int x, int y)
    {
        if (Prefs.GetInt(key) == 1 && Board.Contains(x, y) && tile.block is { } a && board[x, y].block is { } b)
            Linker.Create(a, b);
    }
}
