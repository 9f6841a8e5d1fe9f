/*
 * Checks the balance data from the packaged files down to single bytes. The first test compares
 * what BalanceCommand generates with the files beside the program, the second loads each variant
 * through Root and checks the limits in its tables, and the last two pin how DataBuilder writes
 * and reads records. Root holds the loaded variant as shared state, so SetPostfix must come before
 * Reload.
 */
using System.IO;
using System.Linq;

namespace Lumivale.Tests;

public class BalanceDataTests
{
    const int DiffDataKey = 0;
    const int RootKey = 2;

    [Fact]
    public void The_packaged_files_match_their_sources()
    {
        foreach ((string name, byte[] bytes) in BalanceCommand.Files())
        {
            byte[] packaged = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", name));
            Assert.True(bytes.SequenceEqual(packaged), $"{name} is stale: run \"playtest balance assets\".");
        }
    }

    [Fact]
    public void Every_variant_loads_and_can_fill_a_line_at_any_stage() => Scenario.Engine(_ =>
    {
        foreach (string postfix in BalanceVariants.Postfixes)
        {
            Root.SetPostfix(postfix);
            Root.Reload();
            Data.Root data = Root.Data!;
            Assert.Equal(postfix, data.key);
            // The last difficulty in the enum has no table, hence the cut; the order must match
            // too.
            Assert.Equal(Enum.GetNames<VQConst.Difficulty>()[..^1], data.diffData.Select(table => table.difficulty));
            foreach (Data.DiffData table in data.diffData)
            {
                for (int highest = 4; highest < VQConst.MAX_NUMBER; highest++)
                {
                    // Three numbers to spread, even when a new best takes two off the top.
                    int spread = highest == 19 && table.difficulty == "Hard" ? 5 : 3;
                    // Both ends are allowed: with a spread of 3 and a highest number of 8, the
                    // lowest may be 5 but not 6.
                    Assert.InRange(table.minNumberData[highest], 1, table.maxNumberData[highest] - spread);
                    Assert.InRange(table.minLinkData[highest], 0, table.maxLinkData[highest]);
                }
            }
        }
    });

    [Fact]
    public void Records_are_written_in_the_established_byte_format()
    {
        var data = new Data.Root
        {
            key = "k",
            diffData = [null!, new() { difficulty = "E", minLinkData = [0, 2], maxNumberData = [-1] }],
            timeData = new() { lv10Timer = 1 },
            probability = new(),
        };
        using var bytes = new MemoryStream();

        new DataBuilder().Serialize(RootKey, data, bytes);

        // The null table leaves no bytes, while a zero in a list and the empty probability are
        // still written. Hex 12 is the length, 18, of the table that follows, in which -1 alone
        // takes ten bytes.
        Assert.Equal(
            "0A12" + "08000802" + "20FFFFFFFFFFFFFFFFFF01" + "2A0145" + "1205150000803F" + "1A00" + "A206016B",
            Convert.ToHexString(bytes.ToArray()));
    }

    [Fact]
    public void Reading_joins_packed_and_single_values_and_skips_unknown_fields()
    {
        using var bytes = new MemoryStream(Convert.FromHexString("0A020203" + "0804" + "3009" + "0805"));

        // The 1 already in the list stays. The packed group adds 2 and 3, the single values add 4
        // and 5, and the 9 between them belongs to an unknown field and is dropped.
        var table = new DataBuilder().Deserialize(DiffDataKey, new Data.DiffData { minLinkData = [1] }, bytes);

        Assert.Equal([1, 2, 3, 4, 5], Assert.IsType<Data.DiffData>(table).minLinkData);
    }
}
