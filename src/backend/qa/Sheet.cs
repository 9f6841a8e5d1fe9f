/*
 * Holds a tab's cells as rows of uneven length that grow only when written to. Read and Cell treat
 * whatever lies beyond the stored cells as empty, so callers need not check the extent first.
 */
using System.Linq;

namespace Lumivale.Backend;

/// <summary>One tab of a spreadsheet. Rows and columns count from 1, and a cell never written is empty.</summary>
sealed class Sheet
{
    public string name = "";
    public List<List<string>> rows = [];

    /// <summary>By range, as "row,col,width,height".</summary>
    public Dictionary<string, string> colors = [];

    /// <summary>
    /// FindLastIndex gives -1 when no cell is filled, so an empty sheet has last row 0. Rows of
    /// blank cells at the end do not count.
    /// </summary>
    public int LastRow() => rows.FindLastIndex(cells => cells.Exists(IsFilled)) + 1;

    public int LastColumn() => rows.Select(cells => cells.FindLastIndex(IsFilled) + 1).DefaultIfEmpty().Max();

    public string Cell(int row, int col) => rows.ElementAtOrDefault(row - 1)?.ElementAtOrDefault(col - 1) ?? "";

    public string[][] Read(int row, int col, int width, int height) =>
        [.. Enumerable.Range(row, height).Select(y => Enumerable.Range(col, width).Select(x => Cell(y, x)).ToArray())];

    /// <summary>
    /// Pads with empty rows and cells up to the target: writing "a", "b" at row 3, column 2 of an
    /// empty sheet leaves two empty rows and then "", "a", "b". A null clears its cell.
    /// </summary>
    public void Write(int row, int col, string?[][] grid)
    {
        foreach ((int y, string?[] values) in grid.Index())
        {
            while (rows.Count < row + y)
                rows.Add([]);
            List<string> cells = rows[row + y - 1];
            while (cells.Count < col + values.Length - 1)
                cells.Add("");
            foreach ((int x, string? value) in values.Index())
                cells[col + x - 1] = value ?? "";
        }
    }

    static bool IsFilled(string cell) => cell.Length > 0;
}
