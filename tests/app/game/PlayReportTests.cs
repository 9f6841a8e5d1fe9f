using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class PlayReportTests
{
    [Fact]
    public void A_basic_game_is_summed_up_as_its_result_closes() => Scenario.Run(player =>
    {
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
                "0/0/0@0/3/5@1/0/0@0/0/7", "1/2/3/4/5/False", "42/1/61",
            ],
            ValuesOf(sender, "playinfo"));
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

    static IEnumerable<string> ValuesOf(RecordingSender sender, string eventName) =>
        Assert.Single(sender.Take(eventName)).Split(' ').Skip(1).Select(pair => pair.Split('=')[1]);
}
