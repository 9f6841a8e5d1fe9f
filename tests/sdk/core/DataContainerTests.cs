/*
 * Checks how a data record is saved and loaded, as binary variants chosen by a postfix and as JSON
 * text. The container is static and keeps its loaded record, so the order of SetPostfix, Reload
 * and reading Data matters in each step.
 */
using System.IO;
using CorlaPlatform;
using ProtoBuf;
using Container = CorlaPlatform.DataContainer<Lumivale.Tests.DataContainerTests.Tuning>;

namespace Lumivale.Tests;

public class DataContainerTests
{
    static readonly string TypeName = typeof(Tuning).FullName!;

    /// <summary>
    /// Worked out on each read, so it follows the current Application.DataFolder.
    /// </summary>
    static string SavedFolder => Path.Combine(Application.DataFolder, "Data", "Resources");

    [Fact]
    public void Saved_variants_load_by_postfix_and_bad_ones_do_not_stick() => Scenario.Engine(player =>
    {
        // The constructor sets Lives to 3, so reading 0 back proves that a saved zero survives.
        Container.SaveBinary(new Tuning { Lives = 0 });
        Container.SetPostfix("B");
        Container.SaveBinary(new Tuning { Lives = 7 });
        string variantB = Path.Combine(SavedFolder, TypeName + ".B.bin.bytes");
        Resources.Open(SavedFolder);

        Container.SetPostfix(null);
        Assert.Equal(0, Container.Data!.Lives);
        Container.SetPostfix("B");
        // Changing the postfix alone leaves the loaded record in place; only Reload fetches the
        // variant.
        Assert.Equal(0, Container.Data.Lives);
        Container.Reload();
        Assert.Equal(7, Container.Data.Lives);
        Assert.Equal(".B", Quorvel.Profile.Prefix);

        Container.SetPostfix("missing");
        Assert.Throws<FileNotFoundException>(Container.Reload);
        // Loading from a missing path neither throws nor drops the record already held.
        Container.LoadBinaryFromFile(variantB + ".missing");
        Assert.Equal(7, Container.Data.Lives);

        Container.SetPostfix("B");
        // 0x08 announces field 1 as a number but the value is cut off, so loading fails and Data
        // is null.
        File.WriteAllBytes(variantB, [0x08]);
        Container.Reload();
        Assert.Null(Container.Data);
        File.WriteAllBytes(variantB, [0x08, 0x09]);
        // The failure is not remembered: reading Data tries the file again and finds 9 without a
        // Reload.
        Assert.Equal(9, Container.Data?.Lives);
    });

    [Fact]
    public void Json_that_is_missing_gives_an_empty_record_and_malformed_json_none() => Scenario.Engine(player =>
    {
        Assert.Equal(3, Container.Load()!.Lives);
        Assert.True(player.HasLogged("Load() Fail, Making empty one"));

        string folder = Directory.CreateDirectory(Path.Combine(Application.DataFolder, "Data", "text")).FullName;
        string file = Path.Combine(folder, TypeName + ".txt");
        File.WriteAllText(file, """{"Lives":5}""");
        Assert.Equal(5, Container.Load()!.Lives);

        // The stray "?" is on the second line, which the logged position must name.
        File.WriteAllText(file, "{\n\"Lives\":?}");
        Assert.Null(Container.Load());
        Assert.True(player.HasLogged(".txt Line:2  Col:"));
    });

    [ProtoContract]
    public sealed class Tuning
    {
        [ProtoMember(1)]
        public int Lives { get; set; }

        public Tuning() => Lives = 3;
    }
}
