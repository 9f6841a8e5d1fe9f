/*
 * Checks what rewarded videos bring into a game: gift boxes on a high pile, and boosters on a
 * crowded board. StartWithVideo lays out a board and waits until a video is ready, and
 * IsOfferedAfter lets time pass, merges two blocks and tells whether the booster video shows. The
 * tests set the stored counts directly, since those decide whether an offer comes at all.
 */
using System.Linq;
using CorlaModule.Core;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class PlayVideoTests
{
    /// <summary>
    /// The last row of the text is the bottom one. No two neighbours are equal here, so nothing
    /// merges by itself.
    /// </summary>
    const string FourRows = "7 8 9 10 11 12 / 1 2 3 4 5 6 / 7 8 9 10 11 12 / 1 2 3 4 5 6";
    /// <summary>
    /// Its sixth row, y = 5, holds the pair of 13s that IsOfferedAfter merges.
    /// </summary>
    const string Crowded = "13 13 14 / 1 2 3 4 5 6 / " + FourRows;

    /// <summary>
    /// The first case gets a box with four given today. The others fail one condition each: a first
    /// game, five boxes today, no connection, a low pile.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true, FourRows, 1)]
    [InlineData(0, 0, true, FourRows, 0)]
    [InlineData(1, 5, true, FourRows, 0)]
    [InlineData(1, 0, false, FourRows, 0)]
    [InlineData(1, 0, true, "1 1", 0)]
    public void A_high_pile_gets_one_gift_box_from_the_second_game_on_while_a_video_can_pay_for_it(
        int playCount, int boxesToday, bool isOnline, string board, int boxes) => Scenario.Run(player =>
    {
        StartWithVideo(player, board);
        (Stackora.playCount, Stackora.TodayRewardBlockCreatedCount) = (playCount, boxesToday);
        player.IsOnline = isOnline;
        for (int line = 0; line < 2; line++)
        {
            // The lines alternate 13 with 15, then 14 with 16, so they match neither each other
            // nor the pile of 1 to 12.
            player.Game.CreateBlockLine(seed: [13 + line, 15 + line, 13 + line, 15 + line, 13 + line, 15 + line]);
            player.WaitForBoard();
        }

        // Two lines came, yet one box at most may be on them, and the day's count grows by just
        // that.
        Assert.Equal(boxes, player.Game.blocks.Count(block => block.rewardLabel.Active));
        Assert.Equal(boxesToday + boxes, Stackora.TodayRewardBlockCreatedCount);
    });

    [Fact]
    public void A_practised_player_on_a_crowded_board_is_offered_two_boosters_a_game_for_videos() =>
        Scenario.Run(player =>
        {
            StartWithVideo(player, Crowded);
            Stackora.LifetimeUsedBoosterCount = 1;
            // One booster used in a lifetime is too few, even after the wait; two are enough.
            Assert.False(IsOfferedAfter(player, seconds: 31));

            Stackora.LifetimeUsedBoosterCount = 2;
            for (int video = 1; video <= 2; video++)
            {
                Assert.True(IsOfferedAfter(player, seconds: 31));
                player.Click("BoosterButton");
                player.WatchVideo();
                Assert.False(player.CanClick("Pause") || TapToContinue.isEnabled);
                // The booster is granted some time after the video ends, and a drag made under the
                // lock would be lost.
                player.WaitUntil(() => player.Game.isUsedStarGauge && !ScreenLock.IsLock);
                player.Wait(Press.DeliberateSeconds);
                player.Drag((5, 4));
                player.WaitForEffects();

                Assert.Equal(0, player.Game.starBooster.CurrentBoosterCount);
                Assert.Equal(video, Stackora.RewardBoosterShowCount);
                Assert.False(IsOfferedAfter(player, seconds: 0));
            }

            // Time is no longer the obstacle here: two videos are the limit for a game.
            Assert.False(IsOfferedAfter(player, seconds: 31));
        });

    [Fact]
    public void The_booster_video_is_offered_again_only_thirty_seconds_after_the_last_one_paid() => Scenario.Run(player =>
    {
        StartWithVideo(player, Crowded);
        Stackora.LifetimeUsedBoosterCount = 2;
        Assert.True(IsOfferedAfter(player, seconds: 31));
        player.Click("BoosterButton");
        player.WatchVideo();
        player.WaitUntil(() => player.Game.isUsedStarGauge);

        // The waits add up: 29.8 seconds fall short of thirty, and 0.4 more make 30.2. Comparing
        // the seconds as well makes a failure name its step.
        foreach ((double seconds, bool isOffered) in new[] { (29.8, false), (0.4, true) })
        {
            player.Wait(seconds);
            player.Game.starBooster.CheckShowVideoIcon();
            Assert.Equal((seconds, isOffered), (seconds, player.Sees("BoosterVideo")));
        }
    });

    [Theory]
    [InlineData(true, "Unknown Error")]
    [InlineData(false, "NetworkErrorPopup")]
    public void A_video_cut_short_or_out_of_reach_gives_no_booster_and_says_so(bool isOnline, string notice) =>
        Scenario.Run(player =>
        {
            StartWithVideo(player, Crowded);
            Stackora.LifetimeUsedBoosterCount = 2;
            Assert.True(IsOfferedAfter(player, seconds: 31));
            player.IsOnline = isOnline;
            player.Click("BoosterButton");
            // Offline no video starts, so there is none to cut short.
            if (isOnline)
                player.CancelVideo();
            player.Wait(1);

            Assert.True(player.Sees(notice));
            // A lock or a playing flag left behind would hold up the game after the failure.
            Assert.False(player.Game.isUsedStarGauge || ScreenLock.IsLock || Stackora.IsPlayingRewardAd);
        });

    [Fact]
    public void The_hint_that_follows_a_video_makes_way_for_a_popup() => Scenario.Run(player =>
    {
        StartWithVideo(player, "1 2 1");
        player.Drag((1, 0));
        VideoSpend video = AdManager.Approve(Press.Scripted("the test plays a video"), "")!;
        // The task is not awaited, because the video ends only when the test watches it on the
        // next line.
        Stackora.ShowRewardAdAsync(video, _ => Task.CompletedTask);
        player.WatchVideo();
        player.WaitUntil(() => player.Sees(Stackora.MergeHint));

        player.OpenPopup(StorePopup.PopupName);
        player.Wait(1.1);
        Assert.False(player.Sees(Stackora.MergeHint));
    });

    static void StartWithVideo(Player player, string board)
    {
        player.StartGame(board);
        // Without a video ready no offer would come, and the tests that expect none would pass for
        // the wrong reason.
        player.WaitUntil(() => Stackora.CanShowRewardAd(""));
    }

    static bool IsOfferedAfter(Player player, double seconds)
    {
        // The line timer waits for a touch, so the board stays as it is.
        Block.Handled = false;
        player.Wait(seconds);
        // The board is laid out anew before each merge, as the last call used up the pair of 13s.
        BoardText.LayOut(Crowded);
        player.Drag((0, 5), (1, 5));
        player.Wait(1);
        return player.Sees("BoosterVideo");
    }
}
