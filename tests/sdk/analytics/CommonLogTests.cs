/*
 * Checks the rows that the game's own loggers write for purchases, stages, chances, performance
 * and loading. Each test starts the store through Start, plays a short script against the
 * simulated clock, and compares the values in order through Rows. That helper drops the names and
 * turns GUIDs into a fixed word, so whole rows can be compared as text. The stage and timing tests
 * use two launches, because those loggers carry state from one run to the next.
 */
using System.Linq;
using System.Text.RegularExpressions;
using CorlaModule.CommonLog;

namespace Lumivale.Tests;

public class CommonLogTests
{
    [Fact]
    public void A_purchase_is_one_transaction_of_its_price_and_its_rewards() => Scenario.Sdk(
        new Setup { Culture = "de-DE" },
        player =>
        {
            RecordingSender sender = Start(player);
            var item = CorlaPlatform.Store.TessalyContext.Instance.shopItems.First(item => item.rewards.Length > 1);
            TessalyLogger.SendIapLog(TessalyWhere.IAP_WEEKEND, "unknown");
            TessalyLogger.SendIapLog(TessalyWhere.IAP_WEEKEND, item.id);
            // The second word of a row is its first value, the transaction id. One distinct id
            // over all rows shows that the rewards share the purchase's id and that the unknown
            // item added no transaction.
            Assert.Single(sender.Rows.Select(row => row.Split(' ')[1]).Distinct());
            string[] rows = Rows(sender, "Tessaly ");
            Assert.Equal($"ID|Buy|iap_weekend||{item.id}|1|{item.price}|0|1", rows[0]);
            Assert.Equal(item.rewards.Length, rows.Count(row => row.StartsWith("ID|Earn_iap|") && row.EndsWith("|1")));

            TessalyLogger.SetValue("bomb", 2.5f);
            // Three bombs at 2.5 each give 7.50, written with a point under the German culture;
            // the place is put in lower case.
            TessalyLogger.InventoryLog(TessalyStatus.USE, "Shop", "bomb", 3);
            Assert.Equal(["ID|Use|shop||bomb|3|7.50|2|0"], Rows(sender, "Tessaly "));
        });

    [Theory]
    [InlineData(99)]
    [InlineData(100)]
    public void A_stage_gives_one_row_and_two_more_when_its_items_overflow(int itemTextLength) => Scenario.Sdk(player =>
    {
        RecordingSender sender = Start(player);
        // 99 characters is the most one value holds, so the item text of 100 splits into this
        // piece and a single i. The letter is no hex digit, which keeps Rows from taking the text
        // for a GUID.
        string piece = new('i', 99);
        var logger = new ClearInfoLogger();
        TessalyStage.SetStageName("12");
        logger.StartProcessWith(1, false, 30, [new("red", 9)]);
        logger.OnEarnMoveCount(3);
        logger.OnContinue();
        logger.AddUsedItem(new string('i', itemTextLength));
        logger.AddInventoryItem("bomb");
        logger.SetNarrowness(0.5f);
        player.Wait(2);
        logger.FinishProcessWith(WinInfo.WIN, 2, 5, [new("red", 0)], 1200);

        // The values trace back to the script: 2.00 seconds waited, 1_2 from the start and finish
        // calls, and red going from 9 to 0. In 30_3_28_5, 30 moves plus 3 earned less 5 left makes
        // 28 used.
        const string Head = "1|2.00|12&ID|1_2|0.50|30_3_28_5|red_9_0|1||1200|||";
        Assert.Equal(
            itemTextLength == 99
                ? [$"{Head}{piece}|bomb_2|"]
                : [Head + "next|next|", $"12&ID|{piece}|i", "12&ID|bomb_2"],
            Rows(sender, "Clearinfo"));
        Assert.Equal("12", TessalyStage.StageName);
    });

    [Theory]
    [InlineData("killed", 1)]
    [InlineData("resumed", 0)]
    [InlineData("damaged", 0)]
    public void A_stage_left_in_the_background_is_sent_once_by_the_next_run(string fate, int rowCount) => Scenario.Sdk(
        first =>
        {
            Start(first);
            TessalyStage.SetStageName("7");
            new ClearInfoLogger().StartProcessWith(-1, true, 30, null);
            first.Wait(1);
            // Losing focus stores the unfinished stage. Coming back discards the stored copy, so
            // only a run that dies in the background leaves one for the next.
            first.LoseFocus();
            if (fate == "resumed")
                first.Focus();
            if (fate == "damaged")
                Prefs.SetString("ClearInfoLogger_SaveKey", "{");
            Prefs.Save();
        },
        second =>
        {
            RecordingSender sender = Start(second);
            // A logger sends the leftover stage as it is constructed. Two are made to show that
            // the first also clears it; a damaged copy gives no row and does not throw.
            _ = (new ClearInfoLogger(), new ClearInfoLogger());
            Assert.Equal(Enumerable.Repeat("-1|1.00|7&ID|-1_0||30_0_30_0||0||0|||||", rowCount),
                Rows(sender, "Clearinfo"));
        });

    [Fact]
    public void A_chance_row_tells_the_way_taken_and_leaves_background_time_out_of_the_offer() => Scenario.Sdk(player =>
    {
        RecordingSender sender = Start(player);
        (Classification? Way, string Result, bool IsRepeat, string? Row)[] cases =
        [
            (Classification.REWARD, "success", false, "reward|success|lack_of_coin|continue|top|1.00||2.00||"),
            (Classification.IAP, "Cancelled", true, "iap|fail|lack_of_coin|continue|top|1.00|Cancelled|2.00||"),
            (Classification.INTERSTITIAL, "success", false, "interstitial|success|||||success|2.00||"),
            (null, "", false, "chance|fail|lack_of_coin|continue||3.00||||"),
            (null, "", true, null),
        ];
        // The offer lasts 1 second in front, 5 in the background and, once a way is chosen, 2 more
        // for the way itself. So a chosen way shows 1.00 and 2.00, while an offer never taken
        // shows 3.00. An untaken repeat gives no row, and ending twice gives one row at most.
        foreach (var (way, result, isRepeat, row) in cases)
        {
            var logger = new ChanceInfoLogger("continue", How.LACK_OF_COIN, isRepeat);
            player.Wait(1);
            player.LoseFocus();
            player.Wait(5);
            player.Host.SetFocus(true);
            if (way != null)
                logger.ChanceClassfication(way.Value, "top");
            player.Wait(2);
            logger.EndProcessWith(result);
            logger.EndProcessWith(result);
            Assert.Equal(row == null ? [] : [row], Rows(sender, "Chanceinfo"));
        }
    });

    [Fact]
    public void Timing_rows_count_the_runs_of_a_day_and_the_windows_of_a_session() => Scenario.Sdk(
        first =>
        {
            first.Launch();
            _ = new LoadingTimeLogger();
        },
        second =>
        {
            RecordingSender sender = Start(second);
            var place = new PerformanceInfoLogger("shop");
            var play = new PerformanceInfoPlayLogger();
            second.Wait(25);
            play.AddMoveCount(4);
            // The play ends at 25 seconds, inside the third window of ten. That window still
            // closes at 30 and carries the 4 moves; no row follows at 40, although the test runs
            // to 45.
            play.Finish(PerformanceInfoPlayLogger.FinishReason.CLEAR);
            place.Leave();
            second.Wait(20);
            Assert.Equal(
                [
                    "movement|2|1|Enter|shop||", "performance|1|10||0|60.00|0", "performance|1|20||0|60.00|0",
                    "movement|2|1|Leave|shop|25.00|60.00", "performance|1|30||4|60.00|1",
                ],
                Rows(sender, "Performanceinfo"));

            second.Clock.Skip(TimeSpan.FromDays(1));
            var loading = new LoadingTimeLogger();
            loading.SendLog();
            loading.SendLog();
            Assert.StartsWith("2|1|", Assert.Single(Rows(sender, "Loadingtime")));
        });

    static RecordingSender Start(Player player)
    {
        // The sender is added after the store has started, so start-up rows stay out of the
        // comparisons.
        AnalyticsRig.StartStore(player);
        return RecordingSender.Register();
    }

    /// <summary>The values of each row between bars, with "ID" for a GUID.</summary>
    static string[] Rows(RecordingSender sender, string prefix) =>
    [
        .. sender.Take(prefix).Select(row => string.Join('|', Regex.Split(row, @" v\d+=").Skip(1)))
            .Select(row => Regex.Replace(row, "[0-9a-f-]{36}", "ID")),
    ];
}
