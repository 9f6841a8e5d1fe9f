/*
 * Pins down the small text helpers: reading and writing CSV, turning a number query into a list,
 * hashing text and decorating log lines. The CSV tests work on in-memory streams, and the log test
 * listens to the lines that reach the console.
 */
using System.IO;
using System.Text;
using CorlaModule.Core;
using CorlaModule.Utility;

namespace Lumivale.Tests;

public class TextUtilityTests
{
    /// <summary>
    /// An empty field after the last comma is dropped, so "," gives one empty field and not two.
    /// Text between a closing quote and the next comma is lost, and a backslash followed by n is
    /// read as a line break.
    /// </summary>
    [Theory]
    [InlineData("a,,b", "a||b")]
    [InlineData("a,b,", "a|b")]
    [InlineData(",", "")]
    [InlineData("\"say \"\"hi\"\", then\",c", "say \"hi\", then|c")]
    [InlineData("\"open \"\" , end", "open \" , end")]
    [InlineData("\"a\"lost,b\\nc", "a|b\nc")]
    public void A_csv_line_splits_into_fields(string line, string fields)
    {
        using var reader = new CsvFileReader(new MemoryStream(Encoding.UTF8.GetBytes(line)));
        // The old fields prove that ReadRow replaces the row's content instead of adding to it.
        CsvRow row = ["left", "from", "an", "earlier", "line"];

        Assert.True(reader.ReadRow(row));
        Assert.Equal(fields.Split('|'), row);
        Assert.False(reader.ReadRow(row));
    }

    [Fact]
    public void A_written_row_is_one_line_whatever_breaks_its_fields_hold()
    {
        var stream = new MemoryStream();
        using (var writer = new CsvFileWriter(stream))
            writer.WriteRow(["a\rb", "c\r\nd", "e\nf", "1,\"2\""]);

        // Each kind of line break is written as a backslash and an n, so a row stays on one line.
        // The comma forces quotes, and inner quotes are doubled.
        Assert.Equal("a\\nb,c\\nd,e\\nf,\"1,\"\"2\"\"\"\n"u8.ToArray(), stream.ToArray());
    }

    /// <summary>
    /// An open end takes min or max: "8-" gives 8 and 9, "-" gives 7 to 9. A leading minus is a
    /// sign, and plain numbers may lie outside the limits. Reversed or malformed pieces are skipped
    /// without losing the 4.
    /// </summary>
    [Theory]
    [InlineData("1,3-5,,8", new[] { 1, 3, 4, 5, 8 })]
    [InlineData("-2,12", new[] { -2, 12 })]
    [InlineData("8-,-", new[] { 8, 9, 7, 8, 9 })]
    [InlineData("2-1,1-2-3,x-2,2-x,4", new[] { 4 })]
    public void A_query_names_its_numbers_and_skips_bad_pieces(string query, int[] numbers) =>
        Assert.Equal(numbers, query.QueryToIndices(min: 7, max: 9));

    /// <summary>
    /// The hash starts at 5381 and, for each character, multiplies by 33 and adds its code: "a"
    /// gives 5381 * 33 + 97 = 177670.
    /// </summary>
    [Fact]
    public void The_text_hash_is_stable() => Assert.Equal((5381UL, 193485963UL), ("".Hash(), "abc".Hash()));

    [Fact]
    public void Console_decorations_appear_only_while_they_are_set() => Scenario.Engine(_ =>
    {
        var lines = new List<string>();
        Log.MessageReceived += (line, _, _) => lines.Add(line);
        (GlobalLogWrapper.Prefix, GlobalLogWrapper.Postfix, ColoredDebug.Prefix) = ("<", ">", "###");

        // clearFixes resets the prefix and postfix after use, which is why y arrives bare. The
        // console prefix comes as a line of its own.
        ColoredDebug.Log("x".WrapLog(clearFixes: true));
        ColoredDebug.EnablePrefix = true;
        ColoredDebug.Log("y".WrapLog(), DebugColor.Red);

        Assert.Equal(["<x>", "###", "y"], lines);
    });
}
