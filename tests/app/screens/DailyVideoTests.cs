/*
 * Tests that a rewarded video gives its benefit only when watched to the end: a doubled spin
 * prize, a further spin, a second challenge box and a shorter wait. EnterWithVideos opens the
 * lobby and waits until a video can be shown. Each test first calls CutShort on the button to show
 * that a cancelled video gives nothing, then watches one and compares the holdings before and
 * after.
 */
using Lumivale.StandIns;

namespace Lumivale.Tests;

/// <summary>What the daily features give for a video.</summary>
public class DailyVideoTests
{
    [Fact]
    public void A_watched_video_doubles_the_prize_whatever_is_pressed_before_its_grant() => Scenario.Run(player =>
    {
        EnterWithVideos(player);
        player.ClickToOpen("DailySpin", "DailySpinPopup");
        player.ClickToOpen("SPIN", "RewardPopup");
        Holdings before = Player.Holdings;
        Holdings prize = PrizeWheelTests.PrizeUnderPointer();
        player.Wait(2.3);

        CutShort(player, "Double it");
        player.Click("Double it");
        player.WatchVideo();
        // Both presses fall between the end of the video and its grant; neither may pay out the
        // single prize early.
        player.PressEscape();
        player.Click(Scene.Find("Claim")!);
        Assert.Equal(before, Player.Holdings);

        player.Wait(0.6);
        Assert.False(player.Sees("Double it"));
        player.Click("Claim");
        // Taking the prize off once more leaves exactly one prize, so the whole gain is double: a
        // prize of 100 coins must add 200.
        Assert.Equal(prize, Player.Holdings - before - prize);
    });

    [Fact]
    public void A_later_spin_in_a_game_takes_a_video_watched_to_its_end() => Scenario.Run(player =>
    {
        EnterWithVideos(player);
        // Counts one spin as already taken, which makes the next one depend on a video.
        SpinRewardPopup.SpinRewardCount = 1;
        player.StartGame(board: "1 2 1");
        Holdings before = Player.Holdings;
        player.Game.wheelButton.OpenSpinPopup(Vector3.Zero);
        player.Wait(1.1);

        CutShort(player, "SPIN");
        Assert.Equal(1, SpinRewardPopup.SpinRewardCount);

        player.Click("SPIN");
        player.WatchVideo();
        player.PressEscape();
        player.WaitForPopup("RewardPopup");
        Holdings prize = PrizeWheelTests.PrizeUnderPointer();
        player.PressEscape();
        player.WaitForNoPopup();
        Assert.Equal((prize, 2), (Player.Holdings - before, SpinRewardPopup.SpinRewardCount));
    });

    [Fact]
    public void Videos_open_a_further_box_and_take_an_hour_off_the_wait() => Scenario.Run(player =>
    {
        EnterWithVideos(player);
        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        player.Click("Start");
        player.FinishChallenge(isCleared: true);
        player.Click("Open");
        player.WaitUntil(() => player.CanClick("Close"));

        Holdings before = Player.Holdings;
        CutShort(player, "Open");
        player.Click("Open");
        player.WatchVideo();
        player.ClickWhenReady("Close");
        player.WaitForScene("TitleScene");
        // A second box at level 0 holds the smaller later amounts: 37 coins or a single item.
        Assert.Contains(Player.Holdings - before, (Holdings[])[new(37), new(Timers: 1), new(Cuts: 1), new(Bombs: 1)]);

        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        CutShort(player, "Wait 1 hour less");
        // Each video takes one hour off, and four bring the free start. The next video must be
        // ready before each click.
        for (int hoursLeft = 4; hoursLeft > 0; hoursLeft--)
        {
            WaitForVideo(player);
            player.Click("Wait 1 hour less");
            player.WatchVideo();
            player.Wait(0.6);
        }

        Assert.Equal((true, 4), (player.Sees("Start"), DailyChallengePopup.WatchVideoCount));
    });

    static void EnterWithVideos(Player player)
    {
        player.EnterLobby(withChallenges: true);
        WaitForVideo(player);
    }

    /// <summary>Closes the button's video early, which must give nothing.</summary>
    static void CutShort(Player player, string button)
    {
        Holdings before = Player.Holdings;
        // The alert's answer is queued before the click, so it is already there when the cancelled
        // video raises the alert.
        DeviceScript.AlertButtons.Enqueue("OK");
        player.Click(button);
        player.CancelVideo();
        player.Wait(1);
        Assert.Equal(before, Player.Holdings);
    }

    static void WaitForVideo(Player player) => player.WaitUntil(() => Stackora.CanShowRewardAd(""));
}
