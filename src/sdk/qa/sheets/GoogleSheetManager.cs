/*
 * Turns calls on a sheet into orders for the spreadsheet's web script. Methods that work at a cell
 * go through SendAt, which adds row and column, then Send, which adds the sheet name, and end in
 * Post; GetSheetNames calls Post itself. The text in a reply's value is parsed as JSON by the grid
 * and list readers and as a plain boolean or number by HasSheet and GetLastRow, while the other
 * methods hand the reply over as it is.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace CorlaModule.GoogleSheet;

/// <summary>Reads and writes one spreadsheet through its web script. Rows and columns count from 1.</summary>
public sealed partial class GoogleSheetManager(string sheetId)
{
    public async Task<string?[,]?> GetRange(string sheetName, int row, int col, int width, int height) =>
        Decode<string?[,]>(await SendAt("getRange", sheetName, row, col, ("width", width), ("height", height)));

    public async Task<string?[]?> GetRow(string sheetName, int row, int col, int width) =>
        Decode<string?[]>(await SendAt("getRow", sheetName, row, col, ("width", width)));

    public async Task<string?[]?> GetColumn(string sheetName, int row, int col, int height) =>
        Decode<string?[]>(await SendAt("getCol", sheetName, row, col, ("height", height)));

    /// <summary>
    /// The grid travels as one JSON string in the value field, so a whole block takes a single
    /// request.
    /// </summary>
    public Task<GoogleData?> SetRange(string sheetName, int row, int col, string?[,] values) =>
        SendAt("setRange", sheetName, row, col, ("value", JsonConvert.SerializeObject(values)));

    public Task<GoogleData?> SetRow(string sheetName, int row, int col, string?[] values) =>
        SendAt("setRow", sheetName, row, col, ("value", JsonConvert.SerializeObject(values)));

    public Task<GoogleData?> SetColumn(string sheetName, int row, int col, string?[] values) =>
        SendAt("setCol", sheetName, row, col, ("value", JsonConvert.SerializeObject(values)));

    public Task<GoogleData?> SetColor(string sheetName, int row, int col, int width, int height, string color) =>
        SendAt("setColor", sheetName, row, col, ("width", width), ("height", height), ("value", color));

    public Task<GoogleData?> SetValue(string sheetName, int row, int col, string value) =>
        SendAt("setValue", sheetName, row, col, ("value", value));

    public Task<GoogleData?> GetValue(string sheetName, int row, int col) => SendAt("getValue", sheetName, row, col);

    public Task<GoogleData?> CreateSheet(string sheetName) => Send("createSheet", sheetName);

    /// <summary>
    /// A missing reply or value becomes an empty text, on which bool.Parse throws, so silence is
    /// not mistaken for a missing sheet.
    /// </summary>
    public async Task<bool> HasSheet(string sheetName) => bool.Parse((await Send("hasSheet", sheetName))?.value ?? "");

    /// <summary>
    /// Throws on a missing or empty value. SolverResultLogger relies on that: an invented 0 would
    /// send its rows over existing ones.
    /// </summary>
    public async Task<int> GetLastRow(string sheetName) =>
        int.Parse((await Send("getLastRow", sheetName))?.value ?? "", CultureInfo.InvariantCulture);

    /// <summary>
    /// With rows counted from 1, a last row of 7 gives 8, and 0 gives 1.
    /// </summary>
    public async Task<int> GetFirstEmptyRow(string sheetName) => await GetLastRow(sheetName) + 1;

    public async Task<string?[,]?> GetDataRange(string sheetName) =>
        DecodeOrLog<string?[,]>(await Send("getDataRange", sheetName));

    public Task<GoogleData?> CreateSheetIfNotExist(string sheetName) => Send("createSheetIfNotExist", sheetName);

    public Task<GoogleData?> DeleteSheetIfExist(string sheetName) => Send("deleteSheetIfExist", sheetName);

    /// <summary>
    /// Bypasses Send, because this order concerns the whole spreadsheet and has no sheet name.
    /// </summary>
    public async Task<string[]?> GetSheetNames() =>
        DecodeOrLog<string[]>(await Post([("order", "getSheetNames"), ("sheetId", sheetId)]));

    /// <summary>
    /// An empty or missing value gives null without parsing, so null and an empty array mean
    /// different things to callers.
    /// </summary>
    static T? Decode<T>(GoogleData? reply) where T : class =>
        string.IsNullOrEmpty(reply?.value) ? null : JsonConvert.DeserializeObject<T>(reply.value, TextStaysText);

    static T? DecodeOrLog<T>(GoogleData? reply) where T : class
    {
        if (string.IsNullOrEmpty(reply?.value))
            Log.Info("result.value == null");
        return Decode<T>(reply);
    }

    Task<GoogleData?> Send(string order, string sheetName, params (string, object)[] fields) =>
        Post([("order", order), ("sheetId", sheetId), ("sheetName", sheetName), .. fields]);

    Task<GoogleData?> SendAt(string order, string sheetName, int row, int col, params (string, object)[] fields) =>
        Send(order, sheetName, [("row", row), ("col", col), .. fields]);
}
