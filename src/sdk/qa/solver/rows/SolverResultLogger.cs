using System.Diagnostics.CodeAnalysis;
using CorlaModule.GoogleSheet;

namespace CorlaModule.Solver;

/// <summary>Writes rows into one sheet, below those that it already holds. Callers number them from 2.</summary>
public sealed class SolverResultLogger(string sheetId)
{
    public const int FirstDataRow = 2;

    readonly GoogleSheetManager sheetManager = new(sheetId);

    // An offset of rows, despite its name.
    int columnOffset;
    bool busy;

    public string? SheetName { get; private set; }

    [MemberNotNullWhen(true, nameof(SheetName))]
    public bool IsValidSheet => !string.IsNullOrEmpty(SheetName);

    /// <summary>Makes the sheet or finds its end, and writes the header on its first row.</summary>
    public async Task Create(string sheetName, IBaseSheetData? header = null)
    {
        SheetName = sheetName;
        if (!IsValidSheet)
            return;

        busy = true;
        try
        {
            columnOffset = await PrepareSheet(sheetName);
        }
        catch
        {
            // Without the offset, rows would overwrite those of earlier runs. They are dropped instead.
            SheetName = null;
            throw;
        }
        finally
        {
            busy = false;
        }

        if (header != null)
            await sheetManager.SetRow(sheetName, 1, 1, header.GetValue());
    }

    public async Task SetRow(int row, int col, IBaseSheetData result)
    {
        await WaitForSheet();
        if (IsValidSheet)
            await sheetManager.SetRow(SheetName, columnOffset + row, col, result.GetValue());
    }

    /// <summary>Writes consecutive rows, all as wide as the first.</summary>
    public async Task SetRange(int row, int col, IReadOnlyList<IBaseSheetData> results)
    {
        await WaitForSheet();
        if (!IsValidSheet)
            return;

        var grid = new string?[results.Count, results[0].GetValue().Length];
        for (int y = 0; y < results.Count; y++)
        {
            string?[] values = results[y].GetValue();
            for (int x = 0; x < grid.GetLength(1); x++)
                grid[y, x] = values[x];
        }

        await sheetManager.SetRange(SheetName, columnOffset + row, col, grid);
    }

    async Task<int> PrepareSheet(string sheetName)
    {
        if (await sheetManager.HasSheet(sheetName))
            return Math.Max(await sheetManager.GetLastRow(sheetName) - 1, 0);
        await sheetManager.CreateSheet(sheetName);
        return 0;
    }

    Task WaitForSheet() => busy ? MainLoop.WaitWhile(() => busy) : Task.CompletedTask;
}
