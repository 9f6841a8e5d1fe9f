/*
 * Checks settings read from packaged JSON: Configuration for single values, a
 * SingletonScriptableBase for a whole object, and the Watchdog that passes its timeout to a
 * plugin. Package writes a JSON file and opens its folder for Resources, and it must run before
 * the read that is meant to see the text. Failed reads are followed by good ones, to show that a
 * failure is not remembered.
 */
using System.IO;
using CorlaModule.ConfigurationSystem;
using CorlaModule.Utility;
using Lumivale.StandIns;
using Newtonsoft.Json;
using Veskel;

namespace Lumivale.Tests;

public class ConfigurationTests
{
    [Fact]
    public void The_packaged_settings_load_on_the_first_read() => Scenario.Engine(player =>
    {
        // The default is false, so a result of true must come from the packaged settings.
        Task<bool> read = Configuration.GetAsync("autoLoadFontAsset", false);

        Assert.True(player.Await(read));
    });

    [Fact]
    public void Values_are_converted_where_they_can_be() => Scenario.Engine(
        new Setup { Culture = "de-DE" },
        player =>
        {
            // In German "2.5" would parse as 25, so the 2.5 expected below shows that the culture
            // is ignored.
            Package(Configuration.FileName, """{"whole":5,"text":"2.5","yes":"true","nested":{},"none":null}""");

            Assert.Equal((5f, 2.5f), (Configuration.Get("whole", 0f), Configuration.Get("text", 0f)));
            Assert.True(Configuration.Get("yes", false));
            Assert.Equal([1, 1, 1], Array.ConvertAll(["nested", "none", "absent"], key => Configuration.Get(key, 1)));
            Assert.True(player.HasLogged("key : nested"));
            // The same 5 that converts to float is not converted to double; the default comes
            // back.
            Assert.Equal(1.0, Configuration.Get("whole", 1.0));
            // Text that is no number throws here instead of giving way to the default.
            Assert.Throws<FormatException>(() => Configuration.Get("yes", 0));
        });

    [Fact]
    public void An_unreadable_resource_fails_the_read_and_is_tried_again() => Scenario.Engine(_ =>
    {
        // Valid JSON, but an array where an object of keys is needed.
        Package(Configuration.FileName, "[1]");
        Assert.Throws<JsonSerializationException>(() => Configuration.Get("a", 0));

        Package(Configuration.FileName, """{"a":2}""");
        Assert.Equal(2, Configuration.Get("a", 0));
    });

    [Fact]
    public void A_single_asset_is_absent_until_it_can_be_read_and_then_initialised_once() => Scenario.Engine(player =>
    {
        Assert.Null(Rules.Instance);
        Package("rules", "{broken");
        Assert.Null(Rules.Instance);
        Assert.True(player.HasLogged("Json 전환에 실패했습니다. {broken"));

        Package("rules", """{"Lives":3}""");
        // The stored 3 becomes 4 in OnInitialize. A second initialisation would show as 5 on the
        // second read.
        Assert.Equal((4, 4), (Rules.Instance?.Lives, Rules.Instance?.Lives));
    });

    [Fact]
    public void The_watchdog_starts_by_itself_and_passes_on_only_real_changes() => Scenario.Sdk(player =>
    {
        // Before the first frame there is no running watchdog, so the timeout reads 0 and a
        // message is logged.
        Assert.Equal(0, Watchdog.Timeout);
        Assert.True(player.HasLogged("[Watchdog] Not started."));

        player.Step();
        Watchdog.Timeout = 9.005f;
        // A change of 5 ms is dropped and the plugin keeps 9000; one of 20 ms gets through.
        Assert.Equal(9000, WatchdogPlugin.Running!.TimeoutMs);
        Watchdog.Timeout = 9.02f;
        Assert.Equal(9020, WatchdogPlugin.Running.TimeoutMs);

        Assert.False(Watchdog.TryGetStacktrace(out _));
        WatchdogPlugin.ScriptedTrace = "at Stall()";
        Assert.Equal((true, "at Stall()"), (Watchdog.TryGetStacktrace(out string trace), trace));
    });

    static void Package(string name, string text)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Application.DataFolder, "packaged")).FullName;
        File.WriteAllText(Path.Combine(folder, name + ".json"), text);
        // Opened again after each write, so a new text under the same name takes the place of the
        // old.
        Resources.Open(folder);
    }

    sealed class Rules : SingletonScriptableBase<Rules>
    {
        public int Lives { get; set; }

        protected override void OnInitialize() => Lives++;

        protected override string GetPathUnderResourcesFolder() => "rules";
    }
}
