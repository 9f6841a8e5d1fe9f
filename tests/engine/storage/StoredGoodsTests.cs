using System.IO;
using System.Text.Json.Nodes;

namespace Lumivale.Tests;

/// <summary>
/// Goods declared by their type take their keys from every other writer, have a copy of the settings whose text they
/// refuse set aside for a whole backup, and, where no copy is whole, are named to the player as what starts afresh.
/// </summary>
public class StoredGoodsTests
{
    const string ListKey = "relic_list";

    static string SettingsFile => Path.Combine(Application.DataFolder, Prefs.FileName);

    /// <remarks>
    /// A good is declared as the host starts, before the settings are read; a test's good is declared as it is first
    /// used, so the settings are read again here.
    /// </remarks>
    [Fact]
    public void Declared_goods_own_their_keys_and_judge_each_copy_of_the_settings() => Scenario.Engine(player =>
    {
        foreach (string held in new[] { "[1]", "[2]" })
        {
            StoredGoods<Relics>.Keys.SetString(ListKey, held);
            Assert.Equal(SaveResult.Written, Prefs.Save());
        }

        Prefs.SetString(ListKey, "[3]");
        Prefs.SetString("relic_extra", "[3]");
        Assert.True(player.HasLogged("The settings key relic_extra has an owner"));

        Damage(SettingsFile);
        Prefs.Open(Application.DataFolder);
        Assert.Equal(("[1]", 1), (Prefs.GetString(ListKey), Prefs.SetAsideFiles.Count));
        Assert.Empty(Prefs.UnreadableGoods);

        foreach (string copy in Directory.GetFiles(Application.DataFolder, Prefs.FileName + "*"))
            Damage(copy);
        Prefs.Open(Application.DataFolder);
        Assert.Equal("broken", Prefs.GetString(ListKey));
        Assert.Equal([ListKey], Prefs.UnreadableKeys);
        Assert.Equal(["relics"], Prefs.UnreadableGoods);
    });

    static void Damage(string copy)
    {
        if (JsonNode.Parse(File.ReadAllText(copy)) is not { } document || document["text"]?[ListKey] == null)
            return;

        document["text"]![ListKey] = "broken";
        File.WriteAllText(copy, document.ToJsonString());
    }

    sealed class Relics : IStoredGoods<Relics>
    {
        public static IReadOnlyList<string> OwnedKeys { get; } = ["relic_*"];

        public static string Name => "relics";

        public static bool IsReadable(string key, string text) => key != ListKey || text.StartsWith('[');

        public void Write()
        {
        }

        public Action Keep() => static () => { };
    }
}
