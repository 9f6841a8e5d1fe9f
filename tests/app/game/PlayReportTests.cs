using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class PlayReportTests
{
    [Fact]
    public void A_basic_game_is_summed_up_as_its_result_closes() => Scenario.Run(player =>
    {
        // A start that code makes pays nothing, so the coins spent are the cut's alone.
        player.StartGame("3 3 1-5 1", level: 10);
        player.Equip(timers: 2, cuts: 0, bombs: 7, coins: 100);
        Stackora.GainedTimerItemCount = Stackora.GainedScissorItemCount = Stackora.GainedBombItemCount = 0;
        player.Game.itemManager.GetItem(ITEM_TYPE.TIMER, 3);
        player.Game.board[1, 0].block!.coin.Active = true;
        player.Drag((0, 0), (1, 0));
        player.Wait(1);
        player.ClickItem(ITEM_TYPE.CUT);
        player.WaitForEffects();
        (Stackora.RewardBoosterShowCount, Stackora.ShopVideoShowCount, Stackora.RewardCoinShowCount) = (1, 2, 3);
        (Stackora.RewardSpinShowCount, Stackora.continueByAdCount, Stackora.continueByCoinCount) = (4, 5, 6);
        player.Game.bestScore = 900;
        player.Game.EndGame(false);
        player.WaitForPopup("ResultPopup");
        var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
        SimplePopupManager.PopPopup(PaidStart.Scripted("the test retries", GAME_MODE.BASIC, 10), "ResultPopup");
        player.Step();

        int seconds = (int)Stackora.playTime;
        Assert.Equal(
            [
                "1/0", "LV10/1/3/6", $"{seconds}/{seconds}/1/1", "3/900",
                "0/0/0@0/3/5@1/0/0@0/0/7", "1/2/3/4/5/False", "40/1/61",
            ],
            ValuesOf(sender, "playinfo"));
    });

    /// <summary>
    /// The coins spent in a game begin with what its start paid. The report once added a start's cost from the table
    /// as it was sent, to a counter that the game had reset after the pay: a start that paid nothing was reported as
    /// paid, and each further report of the game added the cost again.
    /// </summary>
    [Fact]
    public void A_game_reports_the_coins_that_its_start_paid_once() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        DailyRewardPopup.DidGainedTodayReward = DailyChallengePopup.DidShowChallengeUnlockedPopup = true;
        Stackora.didAchieveLv10 = true;
        StorePopup.GainCoin(100);
        player.Click("Level10");
        int coins = StorePopup.coin;
        player.Click("PLAY");
        player.WaitForBoard();
        Assert.Equal(coins - 2, StorePopup.coin);

        var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
        player.Game.ReportTERVOLog();
        player.Game.ReportTERVOLog();
        Assert.Equal(
            ["2", "2"],
            sender.Take("playinfo").Select(row => row.Split(' ').Skip(1).Last().Split('=')[1].Split('/')[0]));
    });

    /// <summary>
    /// A restart begins a new game, whose coins spent begin with what the restart paid and go on with every coin that
    /// the game spends, such as a continue: nothing of the game given up, and the cost paid once.
    /// </summary>
    [Fact]
    public void A_restarted_game_reports_its_restart_and_its_continues_as_coins_spent() => Scenario.Run(player =>
    {
        player.StartGame(level: 10);
        player.Equip(coins: 300);
        Stackora.UsedCoinCount = 7;
        player.PressEscape();
        player.WaitForPopup(PausePopupHandler.PopupName);
        player.ClickToOpen("Restart", RestartPopup.PopupName);
        player.Click("Restart");
        player.WaitUntil(() => !SimplePopupManager.IsOpened(RestartPopup.PopupName));
        player.Wait(1);
        Assert.Equal(298, StorePopup.coin);

        ContinuePopupHandler.usedFreeContinue = true;
        player.WaitForBoard();
        BoardText.LayOut("8 / 7-6 / 6 9 / 5 10 / 4 11 / 3 12 / 2 13 / 1 14");
        player.Game.CreateBlockLine();
        player.WaitForPopup(ContinuePopupHandler.PopupName);
        player.ClickWhenReady("PlayOnCoin");
        player.WaitUntil(() => !Stackora.isProcessingContinue && player.Game.IsSettled);
        Assert.Equal(300 - 2 - 100, StorePopup.coin);

        var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
        player.Game.ReportTERVOLog();
        Assert.Equal(
            ["102"],
            sender.Take("playinfo").Select(row => row.Split(' ').Skip(1).Last().Split('=')[1].Split('/')[0]));
    });

    /// <summary>
    /// The counts gained in a game hold gains minus uses, and a gift may grant as many as a count holds: two such once
    /// took the count of bombs gained from 10 to 8. They stop at the ends of their range, as the wallet's counts do.
    /// </summary>
    [Fact]
    public void The_gained_item_counts_stop_at_the_ends_of_their_range() => Scenario.Run(player =>
    {
        player.StartGame("1 2");
        (int Counted, int[] Gifts, int Expected)[] cases =
        [
            (10, [int.MaxValue, int.MaxValue], int.MaxValue),
            (-10, [int.MinValue, int.MinValue], int.MinValue),
            (int.MaxValue, [-5], int.MaxValue - 5),
            (10, [3, -1], 12),
        ];
        string[] items = ["timeplus", "scissors", "bomb"];
        foreach (string item in items)
        {
            foreach (var (counted, gifts, expected) in cases)
            {
                Stackora.GainedTimerItemCount = Stackora.GainedScissorItemCount = Stackora.GainedBombItemCount = counted;
                foreach (int gift in gifts)
                    new Wrenfold.ItemInfo { type = "inventory", itemId = item, itemCount = gift }.Gain();
                int[] counts =
                    [Stackora.GainedTimerItemCount, Stackora.GainedScissorItemCount, Stackora.GainedBombItemCount];
                Assert.Equal((item, expected), (item, counts[Array.IndexOf(items, item)]));
            }
        }
    });

    /// <summary>
    /// The report is of the game that ended, at its level and for its cost, even once its result has recommended and so
    /// selected a higher level for the next game.
    /// </summary>
    [Fact]
    public void A_game_is_reported_at_its_own_level_when_its_result_selects_another() => Scenario.Run(player =>
    {
        player.StartGame("1 1", level: 5);
        Stackora.playCount = 3;
        Stackora.didAchieveLv10 = true;
        player.Game.bestScore = Stackora.TodayBestScore = 10;
        player.Game.AddScore(50);
        player.Game.EndGame(true);
        player.WaitForPopup("ResultPopup");
        Assert.Equal(THEME_TYPE.LV10, ThemeManager.SelectedTheme);

        var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
        SimplePopupManager.PopPopup(ResultPopupHandler.RESULT.CLOSE, "ResultPopup");
        player.Step();
        string[] values = [.. ValuesOf(sender, "playinfo")];
        Assert.Equal(("LV5", "0"), (values[1].Split('/')[0], values[6].Split('/')[0]));
    });

    [Theory]
    [InlineData(true, "CHALLENGE_SCORE/1/Coin/100")]
    [InlineData(false, "CHALLENGE_SCORE/1/Ads/2")]
    public void A_challenge_is_summed_up_alike_in_every_culture(bool byCoin, string entry) =>
        Scenario.Run(new Setup { Culture = "de-DE" }, player =>
        {
            player.StartGame("1 1", GAME_MODE.CHALLENGE_SCORE, level: 1);
            player.Game.AddScore(70);
            (player.Game.lv10Time, player.Game.lv15Time) = (12.5f, 0);
            (DailyChallengePopup.playByCoin, DailyChallengePopup.WatchVideoCount) = (byCoin, 2);
            var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
            player.Game.ReportTERVOLog();
            player.Game.ReportTERVOLogChallenge(isCleared: false, openGiftboxCount: 3, failCount: 4);

            Assert.DoesNotContain(sender.Rows, row => row.StartsWith("playinfo", StringComparison.Ordinal));
            Assert.Equal(
                [entry, "0/880/70/12.5/4", "0/0/0@0/0/2@0/0/2@0/0/2", "0/0/0/0/0/3", "0/0/200"],
                ValuesOf(sender, "challengeinfo"));
            Assert.Equal(0, DailyChallengePopup.WatchVideoCount);
        });

    [Theory]
    [InlineData(2.5, 0)]
    [InlineData(3.5, 1)]
    [InlineData(4.5, 0)]
    public void The_first_continue_and_a_game_on_the_third_day_are_attributed_once(double days, int returns) =>
        Scenario.Run(player =>
        {
            player.StartGame();
            AppsFlyer.Start();
            player.Clock.Skip(TimeSpan.FromDays(days));
            for (int game = 0; game < 2; game++)
            {
                player.StartGame();
                player.Game.GainRewardContinue(1);
            }

            Assert.Equal(returns, AppsFlyer.Records.EventNames("af_d3_returned").Length);
            Assert.Single(AppsFlyer.Records.EventNames("af_video_received"));
            Assert.Equal("continue", (string?)AppsFlyer.Records.ValueOf("af_video_received", "af_video_type"));
        });

    /// <summary>
    /// An attribution event sent once is marked sent in the settings: under a hold whose work throws, the mark goes back,
    /// and so nothing is sent, lest the next time send it a second time.
    /// </summary>
    [Fact]
    public void A_once_only_attribution_event_of_a_hold_that_throws_is_not_sent_and_is_sent_once_later() =>
        Scenario.Run(player =>
        {
            player.StartGame();
            AppsFlyer.Start();
            Assert.Throws<InvalidOperationException>(() => Prefs.HoldSaves(() =>
            {
                Stackora.AppsFlyerLogEvent("reward", "continue");
                throw new InvalidOperationException("The grant failed.");
            }));
            Assert.Empty(AppsFlyer.Records.EventNames("af_video_received"));

            Prefs.HoldSaves(() => Stackora.AppsFlyerLogEvent("reward", "continue"));
            Stackora.AppsFlyerLogEvent("reward", "continue");
            Assert.Single(AppsFlyer.Records.EventNames("af_video_received"));
        });

    static IEnumerable<string> ValuesOf(RecordingSender sender, string eventName) =>
        Assert.Single(sender.Take(eventName)).Split(' ').Skip(1).Select(pair => pair.Split('=')[1]);
}
