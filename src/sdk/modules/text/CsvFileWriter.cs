using System.IO;
using System.Linq;

namespace CorlaModule.Core;

/// <summary>Writes comma-separated UTF-8 text, one line to a row.</summary>
public class CsvFileWriter : StreamWriter
{
    public CsvFileWriter(Stream stream)
        : base(stream)
    {
    }

    public CsvFileWriter(string filename)
        : base(filename)
    {
    }

    public void WriteRow(CsvRow row)
    {
        // A reader ends a line at a carriage return too, and the format has only the one escape for a line break.
        row.LineText = string.Join(',', row.Select(Quote))
            .Replace("\r\n", "\n")
            .Replace('\r', '\n')
            .Replace("\n", CsvRow.EscapedLineFeed);
        Write(row.LineText);
        Write('\n');
    }

    static string Quote(string field) =>
        field.AsSpan().ContainsAny('"', ',') ? $"\"{field.Replace("\"", "\"\"")}\"" : field;
}
