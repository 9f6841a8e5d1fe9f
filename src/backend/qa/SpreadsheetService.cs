/*
 * Carries out one order per posted form: Run handles the spreadsheet, RunOnSheet its sheets, and
 * RunOnCells the cells of one sheet. The names of a spreadsheet's sheets and the sheets themselves
 * are in separate tables, and a sheet exists only if its name is listed. Cell orders change a
 * loaded Sheet in memory. They return null to say so, and RunOnSheet then stores it.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Linq;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>
/// The web script that edits the testers' spreadsheets. Any id names one, which starts with no sheets.
/// </summary>
sealed class SpreadsheetService(BackendContext backend) : Service
{
    /// <summary>
    /// Sheet.Write pads up to the row and column it is given, so these limits bound how much
    /// padding one far cell can cause.
    /// </summary>
    const int MaxRows = 20_000;
    const int MaxColumns = 256;

    Table<List<string>> SheetNames => backend.Store.Table<List<string>>("spreadsheets");

    Table<Sheet> Sheets => backend.Store.Table<Sheet>("sheets");

    public override void Map(RouteTable routes) => routes.Post("/exec", Run);

    static string Text(NameValueCollection form, string name) => Request.Require(form[name], name);

    /// <summary>
    /// A field that is missing or not an integer is refused like one out of range. Only "row" and
    /// "height" are held to the row limit.
    /// </summary>
    static int Number(NameValueCollection form, string name)
    {
        int most = name is "row" or "height" ? MaxRows : MaxColumns;
        return int.TryParse(form[name], CultureInfo.InvariantCulture, out int number) && number >= 1 && number <= most
            ? number
            : throw new RefusalException($"{name} is not from 1 to {most}");
    }

    static T Cells<T>(NameValueCollection form) where T : class
    {
        try
        {
            return Wire.Parse<T>(Text(form, "value"));
        }
        catch (JsonException)
        {
            throw new RefusalException("value is not the expected JSON");
        }
    }

    /// <summary>Answers an order that reads cells, or carries out one that writes them and gives null.</summary>
    static string? RunOnCells(string order, NameValueCollection form, Sheet sheet)
    {
        int row = Number(form, "row"), col = Number(form, "col");
        switch (order)
        {
            case "getValue":
                return sheet.Cell(row, col);
            case "getRow":
                return Wire.Format(sheet.Read(row, col, Number(form, "width"), 1)[0]);
            case "getCol":
                // Each row read is one cell wide, so [["a"],["b"]] is flattened to ["a","b"].
                return Wire.Format(sheet.Read(row, col, 1, Number(form, "height")).Select(cells => cells[0]));
            case "getRange":
                return Wire.Format(sheet.Read(row, col, Number(form, "width"), Number(form, "height")));
            case "setColor":
                sheet.colors[$"{row},{col},{Number(form, "width")},{Number(form, "height")}"] = Text(form, "value");
                return null;
            default:
                // The grid is built before Write starts, so an unknown order or unreadable value
                // is refused with the sheet untouched.
                sheet.Write(row, col, GridToWrite(order, form));
                return null;
        }
    }

    /// <summary>
    /// Brings every write to rows of cells: setCol with ["a","b"] becomes [["a"],["b"]]. Only
    /// setValue accepts a missing or empty value, which clears the cell.
    /// </summary>
    static string?[][] GridToWrite(string order, NameValueCollection form) => order switch
    {
        "setValue" => [[form["value"]]],
        "setRow" => [Cells<string?[]>(form)],
        "setCol" => [.. Cells<string?[]>(form).Select(cell => new[] { cell })],
        "setRange" => Cells<string?[][]>(form),
        _ => throw new RefusalException("no such order"),
    };

    Reply Run(Request request)
    {
        NameValueCollection form = request.Form();
        string order = Text(form, "order"), sheetId = Text(form, "sheetId");
        List<string> names = SheetNames.Find(sheetId) ?? [];
        string? value = order == "getSheetNames" ? Wire.Format(names) : RunOnSheet(order, form, sheetId, names);
        // The value is itself text, so a grid arrives as JSON inside a JSON string. For orders
        // that give null, Wire.Format omits the member.
        return Reply.Json(new { sheetId, sheetName = form["sheetName"], order, result = "success", value });
    }

    string? RunOnSheet(string order, NameValueCollection form, string sheetId, List<string> names)
    {
        string name = Text(form, "sheetName");
        // Formatted as a JSON array because plain joining could confuse pairs: "a,b" with "c" and
        // "a" with "b,c" would both give "a,b,c".
        string key = Wire.Format(new[] { sheetId, name });
        bool exists = names.Contains(name);
        switch (order)
        {
            case "hasSheet":
                return exists ? "true" : "false";
            case "createSheet" or "createSheetIfNotExist" when !exists:
                // The sheet is stored before its name is listed, and deletion unlists the name
                // first, so a failure between the two writes never leaves a listed name without a
                // sheet.
                Sheets.Put(key, new Sheet { name = name });
                SheetNames.Put(sheetId, [.. names, name]);
                return null;
            case "createSheet" or "createSheetIfNotExist":
                // Reached only when the sheet exists: both orders then succeed and leave its
                // contents alone.
                return null;
            case "deleteSheetIfExist":
                SheetNames.Put(sheetId, names.FindAll(other => other != name));
                Sheets.Delete(key);
                return null;
        }

        Sheet sheet = (exists ? Sheets.Find(key) : null) ?? throw new RefusalException("no such sheet");
        string? value = order switch
        {
            "getLastRow" => sheet.LastRow().ToString(CultureInfo.InvariantCulture),
            "getDataRange" => Wire.Format(sheet.Read(1, 1, sheet.LastColumn(), sheet.LastRow())),
            _ => RunOnCells(order, form, sheet),
        };
        // Orders that read always give a string, even if empty, so null marks a change that has to
        // be stored.
        if (value == null)
            Sheets.Put(key, sheet);
        return value;
    }
}
