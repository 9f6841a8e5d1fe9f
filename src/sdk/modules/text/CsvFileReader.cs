using System.IO;

namespace CorlaModule.Core;

/// <summary>Reads comma-separated UTF-8 text one line at a time.</summary>
public class CsvFileReader : StreamReader
{
    public CsvFileReader(Stream stream)
        : base(stream)
    {
    }

    public CsvFileReader(string filename)
        : base(filename)
    {
    }

    /// <summary>False, with the row's fields untouched, for an empty line and at the end of the stream.</summary>
    public bool ReadRow(CsvRow row)
    {
        row.LineText = ReadLine();
        if (string.IsNullOrEmpty(row.LineText))
            return false;

        string line = row.LineText.Replace(CsvRow.EscapedLineFeed, "\n");
        row.Clear();
        for (int start = 0; start < line.Length;)
        {
            bool isQuoted = line[start] == '"';
            int end = isQuoted ? ClosingQuote(line, start + 1) : NextComma(line, start);
            row.Add(isQuoted ? line[(start + 1)..end].Replace("\"\"", "\"") : line[start..end]);
            start = NextComma(line, end) + 1;
        }

        return true;
    }

    static int NextComma(string line, int from) => line.IndexOf(',', from) is >= 0 and var comma ? comma : line.Length;

    static int ClosingQuote(string line, int from)
    {
        int quote = line.IndexOf('"', from);
        while (quote >= 0 && quote + 1 < line.Length && line[quote + 1] == '"')
            quote = line.IndexOf('"', quote + 2);
        return quote >= 0 ? quote : line.Length;
    }
}
