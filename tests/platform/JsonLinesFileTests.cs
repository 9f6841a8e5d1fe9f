/*
 * Checks that a JSON lines log keeps its size limit, takes records from many threads, and reports
 * a failed write by returning false.
 */
using System.IO;
using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class JsonLinesFileTests
{
    [Fact]
    public void The_files_stay_within_their_size_and_keep_the_newest_records_in_order() => Scenario.Engine(_ =>
    {
        var file = new JsonLinesFile("small", maxBytes: 1000);
        for (var n = 0; n < 200; n++)
            Assert.True(file.Append("row", new { n }));

        // The text alone fills the 1000 bytes, so the record can't fit and is refused.
        Assert.False(file.Append("row", new { text = new string('x', 1000) }));

        var kept = file.Read().ConvertAll(record => (int)record["n"]!);
        // The oldest go first: if 60 records are kept, they must be 140 to 199.
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count), kept);
        Assert.InRange(new FileInfo(file.CurrentPath).Directory!.GetFiles().Sum(info => info.Length), 1000, 2000);
    });

    [Fact]
    public void Threads_do_not_lose_each_others_records() => Scenario.Engine(_ =>
    {
        var file = new JsonLinesFile("busy");
        Parallel.For(0, 500, n => file.Append("row", new { n }));
        Assert.Equal(500, file.Read().Count);
    });

    [Fact]
    public void A_file_that_cannot_be_written_neither_throws_nor_logs() => Scenario.Engine(player =>
    {
        var file = new JsonLinesFile("blocked");
        // A directory now stands at the file's own path, so opening it for writing fails.
        Directory.CreateDirectory(file.CurrentPath);
        player.ClearLogs();

        Assert.False(file.Append("row"));
        Assert.Empty(player.Logs);
    });
}
