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
        player.StartGame("5 5 1-3 3");
        // One timer but no cut is in stock, so the timer is simply used while the cut has to be
        // bought first, for 40 of the 100 coins.
        player.Equip(timers: 1, cuts: 0, bombs: 0, coins: 100);
        player.Drag((0, 0), (1, 0));
        player.WaitForBoard();
        player.ClickItem(ITEM_TYPE.TIMER);
        player.WaitForEffects();
        player.ClickItem(ITEM_TYPE.CUT);
        player.WaitForEffects();
        player.Game.EndGame(true);
        player.Wait(20);

        // Joins the chosen v columns of each delivered row, so positions 2, 3, 5 and 6 give a line
        // such as "Use playscene coin 40".
        string[] Rows(string eventName, params int[] positions) =>
        [
            .. player.Delivered(eventName).Select(row => string.Join(' ', positions.Select(i => row[$"v{i}"]))),
        ];
        Assert.Equal(
            [
                "Use playscene timeplus 1", "Use playscene coin 40", "Earn playscene inst_scissors 1",
                "Use playscene inst_scissors 1",
            ],
            Rows("Tessaly", 2, 3, 5, 6));
        Assert.Equal(2, Rows("Tessaly", 1).Distinct().Count());
        // Distinct leaves one value only if all four rows share it, and that value must match the
        // one in the game's Clearinfo row.
        Assert.Equal(Rows("Clearinfo", 3), Rows("Tessaly", 4).Distinct());
        Assert.Equal(["ITEM_CUT 0 2"], Rows("Economy", 1, 2, 3));
        Assert.Equal(["1 1 100 5 0"], Rows("LevelQuality", 1, 2, 3, 4, 5));
        Assert.Equal(["1"], Rows("AEO_LEVEL", 1));
        Assert.Equal(["level_start", "level_end"], AnalyticsService.Records.EventNames("level_"));
        Assert.Single(AnalyticsService.Records.EventNames("LevelQuality"));

        // A name or a value that a service would refuse is an assertion, and so a crash report.
        Assert.Empty(CrashReporter.Records.Read());
    });

    [Fact]
    public void Events_queued_offline_survive_a_relaunch_and_are_delivered_once() => Scenario.Run(
        first =>
        {
            first.EnterPlay();
            // Cut off before the event is logged, so that it can only wait in the queue.
            first.IsOnline = false;
            // Spaces, an empty value and characters with a meaning in a query must all survive.
            // The empty one keeps its place, so the last arrives as v3, not v2.
            AnalyticsHelper.LogEvent("marker", " padded ", "", "a&b=ü");
            first.Wait(10);
            first.CloseWindow();
            Assert.Empty(first.Delivered("marker"));
        },
        second =>
        {
            second.EnterPlay();
            second.Wait(20);
            JObject row = Assert.Single(second.Delivered("marker"));
            Assert.Equal((" padded ", "a&b=ü"), ((string?)row["v1"], (string?)row["v3"]));
            second.CloseWindow();
        },
        third =>
        {
            third.EnterPlay();
            third.Wait(20);
            // Looks at requests rather than delivered rows, so even an attempt to send the event
            // again would fail.
            Assert.Empty(third.Http.RequestsTo(Marker));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_or_unusable_queue_file_does_not_stop_the_game(bool isDamaged) =>
        Scenario.Run(player =>
        {
            string path = Path.Combine(player.DataFolder, QueueFile);
            // The damaged case is a file that is no database; the other puts a folder where the
            // file belongs, so it cannot be opened at all.
            if (isDamaged)
                File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)0x5A, 20_000)]);
            else
                Directory.CreateDirectory(path);

            player.EnterPlay();
            AnalyticsHelper.LogEvent("marker");
            player.Wait(20);
            Assert.Single(player.Delivered("marker"));
            // Only the damaged file is moved aside under this name.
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
            // Shows that sending works after consent; otherwise the missing marker below would
            // prove nothing. That event was logged before consent, and is dropped rather than sent
            // late.
            Assert.NotEmpty(player.Http.RequestsTo("event="));
            Assert.Empty(player.Http.RequestsTo(Marker));
        });
}
