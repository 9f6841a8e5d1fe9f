namespace CorlaModule.GoogleSheet;

/// <summary>The reply of the spreadsheet's web script.</summary>
public sealed class GoogleData
{
    public string? sheetId;
    public string? sheetName;
    public int col;
    public int row;
    public int width;
    public int height;
    public string? order;
    public string? result;
    public string? msg;

    /// <summary>The payload. For a line or a grid it is itself JSON.</summary>
    public string? value;
}
