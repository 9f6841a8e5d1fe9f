/*
 * Cuts a launch short at a chosen moment of a reward, a continue or its payment, and checks what
 * the next launch holds. Each test passes Scenario.Run two steps: the first plays up to the moment
 * and ends there, mostly through EndLaunch, and the second reads the outcome. Locals declared
 * outside both steps carry the starting balance across, so the assertions compare differences and
 * not totals.
 */
using System.Linq;

namespace Lumivale.Tests;

/// <summary>
/// A prize or a continue that the window's closing, or the process's death, cuts short at some moment of its show:
/// the next launch has it exactly once. Each row gives the seconds from the tap, and whether the window closes.
/// </summary>
public class InterruptedRewardTests
{
    /// <summary>
    /// The prizes that the game wheel can give. The first argument of Holdings is coins, so new(24)
    /// is 24 coins and new(Timers: 1) is one timer and no coins. No slot is double another, so a
    /// lost, repeated or wrongly doubled prize matches nothing in the list.
    /// </summary>
    internal static readonly Holdings[] WheelSlots =
        [new(Timers: 1), new(24), new(Bombs: 1), new(40), new(Cuts: 1), new(30)];

    [Theory]
    [InlineData(false, 0.5, true)] // the lid is opening
    [InlineData(false, 1.2, false)] // the prize pops up
    [InlineData(false, 2, true)] // in flight
    [InlineData(true, 0.6, false)] // a later box, once its video has been watched
    [InlineData(true, 1.5, true)]
    public void A_gift_box_keeps_its_prize(bool isLater, double seconds, bool closes)
    {
        Holdings before = default;
        Scenario.Run(
            first =>
            {
                first.EnterLobby(withChallenges: true);
                first.ClickToOpen("DailyChallenge", "DailyChallengePopup");
                first.Click("Start");
                first.FinishChallenge(isCleared: true);
                first.Wait(0.5);
                if (isLater)
                {
                    first.Click("Open");
                    first.WaitUntil(() => first.CanClick("Close"));
                    first.Wait(0.3);
                }

                // Read only after the first box has been opened and its popup can be closed, so
                // that in the later-box rows the difference covers the second box alone.
                before = Player.Holdings;
                first.Click("Open");
                if (isLater)
                    first.WatchVideo();
                first.Wait(seconds);
                EndLaunch(first, closes);
            },
            second =>
            {
                second.EnterLobby();
                // Either list holds whole prizes for one box, and the gain must equal one of them.
                // Nothing gained fails, and so does a prize given twice: 37 coins would become 74,
                // and two timers four.
                Holdings[] prizes = isLater
                    ? [new(37), new(Timers: 1), new(Cuts: 1), new(Bombs: 1)]
                    : [new(150), new(Timers: 2), new(Cuts: 2), new(Bombs: 2)];
                Assert.Contains(Player.Holdings - before, prizes);
            });
    }

    [Theory]
    [InlineData(false, 2, true)] // the wheel turns
    [InlineData(false, 7, false)] // the claim popup is up
    [InlineData(true, 0.6, true)] // doubled by a video, not claimed yet
    [InlineData(true, 3, false)]
    public void The_game_wheel_keeps_a_spin_that_it_has_made(bool doubles, double seconds, bool closes)
    {
        Holdings before = default;
        Scenario.Run(
            first =>
            {
                first.StartGame(board: "1 2 1");
                before = Player.Holdings;
                first.Game.wheelButton.OpenSpinPopup(Vector3.Zero);
                first.Wait(1.1);
                first.Click("SPIN");
                if (doubles)
                {
                    first.WaitForPopup("RewardPopup");
                    first.Wait(0.3);
                    first.Click("Double it");
                    first.WatchVideo();
                }

                first.Wait(seconds);
                EndLaunch(first, closes);
            },
            second =>
            {
                second.EnterLobby();
                Holdings won = Player.Holdings - before;
                // The spin counts as made once the wheel turns, so even the row cut off at 2
                // seconds, before any claim, must find a prize. With the video, a slot of 24 coins
                // must have become 48.
                Assert.Contains(won, WheelSlots.Select(slot => doubles ? Twice(slot) : slot));
                Assert.Equal(1, SpinRewardPopup.SpinRewardCount);
            });
    }

    [Theory]
    [InlineData(false, 0.3, true)] // the claim popup is up: neither the spin nor its prize is gone
    [InlineData(true, 0.6, false)] // doubled by a video, not claimed yet
    [InlineData(true, 2, true)]
    public void The_lobby_wheel_keeps_a_doubled_prize(bool doubles, double seconds, bool closes)
    {
        Holdings before = default, prize = default;
        Scenario.Run(
            first =>
            {
                first.EnterLobby();
                first.ClickToOpen("DailySpin", "DailySpinPopup");
                before = Player.Holdings;
                first.Click("SPIN");
                first.WaitForPopup("RewardPopup");
                // Read while the claim popup is up, because the second launch no longer shows this
                // wheel and needs the exact prize to compare with.
                prize = PrizeWheelTests.PrizeUnderPointer();
                first.Wait(0.3);
                if (doubles)
                {
                    first.Click("Double it");
                    first.WatchVideo();
                }

                first.Wait(seconds);
                EndLaunch(first, closes);
            },
            second =>
            {
                second.EnterLobby();
                // Unlike the game wheel, an unclaimed spin here is given back: no prize, and one
                // spin left. Once the video has doubled the prize, the next launch has twice the
                // prize and no spin, even if it was never claimed.
                Assert.Equal(
                    doubles ? (Twice(prize), 0) : (default(Holdings), 1),
                    (Player.Holdings - before, DailySpinPopup.SpinCount));
            });
    }

    [Theory]
    [InlineData(AdRewardPopup.PopupName, false, 0.3, true)] // not claimed yet
    [InlineData(AdRewardPopup.PopupName, true, 0.5, false)] // in flight
    [InlineData(AdRewardPopup.PopupName, true, 1.5, true)]
    [InlineData(DoublePopupHandler.PopupName, false, 0.3, false)]
    [InlineData(DoublePopupHandler.PopupName, true, 1, true)]
    public void Coins_for_a_video_are_kept(string popup, bool claims, double seconds, bool closes)
    {
        const int DoubleCoins = 40;
        int before = 0;
        Scenario.Run(
            first =>
            {
                first.EnterLobby();
                before = StorePopup.coin;
                // The two popups take different arguments: the ad reward gets a scene name, the
                // other the number of coins to give. Rows that never press "Get" expect the same
                // coins as those that do.
                first.OpenPopup(popup, popup == AdRewardPopup.PopupName ? PlaySceneHandler.SceneName : DoubleCoins);
                first.Wait(0.3);
                if (claims)
                    first.Click("Get");
                first.Wait(seconds);
                EndLaunch(first, closes);
            },
            second =>
            {
                second.EnterLobby();
                Assert.Equal(popup == AdRewardPopup.PopupName ? AdRewardPopup.Coins : DoubleCoins, StorePopup.coin - before);
            });
    }

    [Theory]
    [InlineData(false, 0.05, true)] // the popup fades
    [InlineData(false, 0.05, false)]
    [InlineData(true, 0.1, true)]
    [InlineData(true, 0.1, false)]
    public void A_continue_is_kept_with_its_payment(bool byCoins, double seconds, bool closes)
    {
        int before = 0;
        Scenario.Run(
            first =>
            {
                first.StartGame(board: "8 / 7-6 / 6 9 / 5 10 / 4 11 / 3 12 / 2 13 / 1 14");
                // With the free continue marked as used, the test pays with coins; otherwise it
                // takes the free one.
                ContinuePopupHandler.usedFreeContinue = byCoins;
                before = StorePopup.coin;
                first.Game.CreateBlockLine();
                first.WaitForPopup(ContinuePopupHandler.PopupName);
                first.ClickWhenReady(byCoins ? "PlayOnCoin" : "PlayOnFree");
                first.Wait(seconds);
                EndLaunch(first, closes);
            },
            second =>
            {
                // The board comes up without entering the lobby, so the launch resumes the stored
                // game. Of the eight rows, the first three are left, although at 0.05 seconds the
                // popup was still fading.
                Assert.Equal("8 . . . . . / 7 6 . . . . / 6 9 . . . .", second.WaitForBoard());
                Assert.Equal((1, byCoins ? -100 : 0), (second.Game.life, StorePopup.coin - before));
            });
    }

    [Theory]
    [InlineData(0.1, true)] // the rows are shaking
    [InlineData(0.1, false)]
    [InlineData(1.6, true)] // the rows are gone, and the blocks above them have yet to fall
    [InlineData(2.5, true)] // two stars are hanging
    [InlineData(2.5, false)]
    [InlineData(3.4, true)] // the stars are falling
    public void The_last_try_keeps_its_stars(double seconds, bool closes)
    {
        int before = 0;
        Scenario.Run(
            first =>
            {
                first.StartGame(board: "8 15 / 7-16 / 6 9 / 5 10 / 4 11 / 3 12 / 2 13 / 1 14");
                first.Equip(coins: 200);
                (first.Game.life, Stackora.continueByCoinCount) = (0, 1);
                // Read after Equip, so the 200 coins handed out above are not part of the
                // difference, which is the payment alone.
                before = StorePopup.coin;
                first.Game.CreateBlockLine();
                first.WaitForPopup(ContinuePopupHandler.PopupName);
                first.ClickWhenReady("PlayOnLast");
                first.Wait(seconds);
                EndLaunch(first, closes);
            },
            second =>
            {
                // One board for each moment, even 0.1 seconds, when the rows still shake and no
                // star hangs. What is stored must therefore be the outcome of the try, with the
                // rows gone and four stars landed, and not the state of the animation.
                Assert.Equal(". * . . . . / 8 15 . . . . / 7 16 . . . . / 6 9 * * * .", second.WaitForBoard());
                // The last try takes life from the 0 set above to -1, and costs 200 coins where
                // the continue by coins costs 100.
                Assert.Equal((-1, -200), (second.Game.life, StorePopup.coin - before));
            });
    }

    /// <summary>
    /// Doubles each kind separately, so new(Bombs: 1) gives two bombs and still no coins.
    /// </summary>
    static Holdings Twice(Holdings prize) => new(2 * prize.Coins, 2 * prize.Timers, 2 * prize.Cuts, 2 * prize.Bombs);

    /// <summary>A launch that does not close its window is a kill.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_watched_just_before_the_window_closes_or_goes_keeps_its_reward(bool closes) => Scenario.Run(
            first =>
            {
                first.StartGame(board: "8 / 7-6 / 6 9 / 5 10 / 4 11 / 3 12 / 2 13 / 1 14");
                ContinuePopupHandler.usedFreeContinue = true;
                first.Game.CreateBlockLine();
                first.WaitForPopup(ContinuePopupHandler.PopupName);
                first.Click("PlayOnVideo");
                first.WatchVideo();
                first.Wait(0.1);
                if (closes)
                {
                    // Returns straight after closing, so that losing focus is tried only on the
                    // path that ends in a kill.
                    first.CloseWindow();
                    return;
                }

                // Sent to the background, then killed there.
                first.LoseFocus();
            },
            second =>
            {
                // A continue by video leaves five rows of the same board, where the free and the
                // coin continue leave three.
                Assert.Equal("8 . . . . . / 7 6 . . . . / 6 9 . . . . / 5 10 . . . . / 4 11 . . . .", second.WaitForBoard());
                Assert.Equal(1, ContinuePopupHandler.VideoContinueCountToday);
            });

    /// <summary>
    /// Has to be the last call of a launch. When `closes` is false it does nothing: the step simply
    /// returns with the window open, and that is what makes it a kill.
    /// </summary>
    static void EndLaunch(Player player, bool closes)
    {
        if (closes)
            player.CloseWindow();
    }
}
