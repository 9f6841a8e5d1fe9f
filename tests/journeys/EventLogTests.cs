using System.IO;
using System.Linq;
using CorlaPlatform.AnalyticsBase;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

public class EventLogTests
{
    const string QueueFile = "analyticsnimbrosender.db";
    const string Marker = "event=marker";

    [Fact]
    public void A_played_game_delivers_its_rows_to_the_backend_and_the_vendors_file() => Scenario.Run(player =>
    {
        player.StartGame("5 5 . 3 3");
        player.Drag((0, 0), (1, 0));
        player.WaitForBoard();
        player.Game.EndGame(false);
        player.Wait(20);

        JObject row = Assert.Single(Delivered(player, "LevelQuality"));
        Assert.Equal(
            ["event", "v1", "v2", "v3", "v4", "v5"],
            row.Properties().Select(field => field.Name).Where(name => name is "event" or ['v', _] and not "vc"));
        Assert.Equal("5", (string?)row["v4"]);
        Assert.Contains("LevelQuality", new JsonLinesFile("analytics").EventNames());
    });

    [Fact]
    public void Events_queued_offline_survive_a_relaunch_and_are_delivered_once() => Scenario.Run(
        first =>
        {
            first.EnterPlay();
            first.IsOnline = false;
            AnalyticsHelper.LogEvent("marker", " padded ", "", "a&b=ü");
            first.Wait(10);
            first.CloseWindow();
            Assert.Empty(Delivered(first, "marker"));
        },
        second =>
        {
            second.EnterPlay();
            second.Wait(20);
            JObject row = Assert.Single(Delivered(second, "marker"));
            Assert.Equal((" padded ", "a&b=ü"), ((string?)row["v1"], (string?)row["v3"]));
            second.CloseWindow();
        },
        third =>
        {
            third.EnterPlay();
            third.Wait(20);
            Assert.Empty(third.Http.RequestsTo(Marker));
        });

    [Fact]
    public void A_refused_event_is_tried_six_times_and_the_push_token_stays_out_of_the_log() => Scenario.Run(player =>
    {
        player.EnterPlay();
        CorlaPlatform.Diagnostics.Debugger.SetCurrentLogLevel(CorlaPlatform.Diagnostics.LogLevel.Verbose);
        player.Http.Answer(Marker, "", status: 500);
        AnalyticsHelper.LogEvent("marker");
        AnalyticsHelper.LogEvent("devicetoken", "secret-token");
        player.Wait(30);

        Assert.Equal(6, player.Http.RequestsTo(Marker).Count);
        Assert.Single(player.Http.RequestsTo("secret-token"));
        Assert.False(player.HasLogged("secret-token"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_or_unusable_queue_file_does_not_stop_the_game_or_its_events(bool isDamaged) =>
        Scenario.Run(player =>
        {
            string path = Path.Combine(player.DataFolder, QueueFile);
            if (isDamaged)
                File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)0x5A, 20_000)]);
            else
                Directory.CreateDirectory(path);

            player.EnterPlay();
            AnalyticsHelper.LogEvent("marker");
            player.Wait(20);
            Assert.Single(Delivered(player, "marker"));
            Assert.Equal(isDamaged, File.Exists(path + ".corrupt"));
        });

    [Fact]
    public void Nothing_is_sent_while_a_player_of_the_consent_region_has_not_agreed() =>
        Scenario.Run(new Setup { Country = "DE" }, player =>
        {
            player.Step();
            AnalyticsHelper.LogEvent("marker");
            player.Wait(60);
            Assert.Empty(player.Http.RequestsTo("event="));
            Assert.Empty(new JsonLinesFile("analytics").EventNames());

            player.EnterPlay();
            player.Wait(20);
            Assert.NotEmpty(player.Http.RequestsTo("event="));
            Assert.Empty(player.Http.RequestsTo(Marker));
        });

    static List<JObject> Delivered(Player player, string eventName)
    {
        string path = Path.Combine(player.DataFolder, "backend", "events.jsonl");
        string[] lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        return [.. lines.Select(JObject.Parse).Where(row => (string?)row["event"] == eventName)];
    }
}
