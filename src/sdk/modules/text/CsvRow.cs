namespace CorlaModule.Core;

/// <summary>The fields of one line of comma-separated text. A row can be reused for line after line.</summary>
public class CsvRow : List<string>
{
    /// <summary>How a line break inside a field is written, so that a row is always one line.</summary>
    internal const string EscapedLineFeed = @"\n";

    /// <summary>The whole line as last read or written; null after the end of the stream.</summary>
    public string? LineText { get; set; }
}
