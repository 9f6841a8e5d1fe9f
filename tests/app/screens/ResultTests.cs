/*
 * Follows a game from its end or its pause to whatever comes next: the bonus coins, a retry, a
 * restart, sharing or the lobby. EndGame and Choose bring the player to the result popup and
 * through the pause popup, and the tests go on from there. A retry can pass through several popups
 * before its game starts, and its cost is taken last, with the new board. Which popups step in
 * depends on static flags and on the calendar, so the flags are set before Retry is pressed.
 */
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class ResultTests
{
    const string Popup = ResultPopupHandler.PopupName;

    [Fact]
    public void The_bonus_pays_once_for_a_watched_video_even_when_it_is_left_by_Escape() => Scenario.Run(player =>
    {
        player.StartGame("3 3");
        Stackora.gainCoin = 3;
        EndGame(player);
        player.Click("Bonus coins");
        // A video left early earns nothing: the 200 coins held are unchanged and the offer stays.
        player.CancelVideo();
        player.ClickWhenReady("ok");
        player.Wait(2);
        Assert.Equal(200, StorePopup.coin);

        player.Click("Bonus coins");
        player.WatchVideo();
        player.PressEscape();
        player.WaitForPopup(DoublePopupHandler.PopupName);
        // Escape is pressed twice in a row. A single payment of 9 makes 209, and the result popup
        // must still be open below.
        player.PressEscape();
        player.PressEscape();
        player.WaitUntil(() => SimplePopupManager.OpenedPopupCount == 1);
        Assert.Equal(
            (209, false, true), (StorePopup.coin, player.Sees("Bonus coins"), SimplePopupManager.IsOpened(Popup)));
    });

    /// <summary>
    /// The rows stand on both sides of each limit: 9 and 10 coins caught for the change from x2 to
    /// x1, 15 and 16 for the end of the offer, 1499 and 1500 for the coins already held.
    /// </summary>
    [Theory]
    [InlineData(4, 1499, "x2")]
    [InlineData(9, 0, "x2")]
    [InlineData(10, 0, "x1")]
    [InlineData(15, 0, "x1")]
    [InlineData(16, 0, null)]
    [InlineData(3, 1500, null)]
    public void The_bonus_multiplies_a_small_catch_more_and_is_offered_only_below_sixteen_coins_and_1500_held(
        int caught, int held, string? multiplier) => Scenario.Run(player =>
    {
        player.StartGame("3 3");
        player.Equip(coins: held);
        Stackora.gainCoin = caught;
        EndGame(player);
        Assert.Equal(multiplier != null, player.CanClick("Bonus coins"));
        if (multiplier != null)
            Assert.True(player.Sees(multiplier));
    });

    [Theory]
    [InlineData(false, GAME_MODE.BASIC, 2)]
    [InlineData(true, GAME_MODE.CHALLENGE_SCORE, 0)]
    public void A_retry_goes_by_the_calendar_the_rating_and_the_challenge_and_pays_last(
        bool takesChallenge, GAME_MODE next, int cost) =>
        Scenario.Run(new Setup { Start = new DateTime(2026, 3, 2, 12, 0, 0) }, player =>
        {
            player.StartGame("3 3", level: 10);
            player.Equip(coins: 2000);
            Stackora.didAchieveLv10 = Stackora.didAchieveLv15 = true;
            Stackora.playCount = 5;
            (player.Game.didAchieveHighscore, player.Game.achieveHighScoreCount) = (true, 2);
            BeginnersBundle.DidShowPopup = true;
            EndGame(player);
            ThemeManager.SelectedTheme = THEME_TYPE.LV10;
            player.Click("Retry");

            // The order is fixed, and RatePopup takes two Escapes before the next popup comes.
            foreach (string popup in new[] { "DailyRewardPopup", "RatePopup", "RatePopup" })
            {
                player.WaitForPopup(popup);
                player.PressEscape();
            }

            player.WaitForPopup("ChallengeUnlockedPopup");
            // Read after the gift has been paid and before the game starts, so the difference is
            // the cost alone: 2 coins for the level 10 game, none for a challenge.
            int coins = StorePopup.coin;
            if (takesChallenge)
            {
                player.ClickToOpen("Play", "DailyChallengePopup");
                player.Click("Start");
            }
            else
            {
                player.PressEscape();
            }

            player.WaitForNoPopup();
            player.WaitForBoard();
            Assert.Equal((next.IsChallenge(), coins - cost), (player.Game.gameMode.IsChallenge(), StorePopup.coin));
        });

    /// <summary>
    /// Whatever steps in between a paid Retry and its game, and however the player sends it away without starting a
    /// challenge there, the game that follows is the one chosen, at its level, paid for once.
    /// </summary>
    [Theory]
    [InlineData("DailyRewardPopup", "Get")]
    [InlineData("DailyRewardPopup", "Close")]
    [InlineData("ChallengeUnlockedPopup", "Close")]
    [InlineData("ChallengeUnlockedPopup", "outside")]
    [InlineData("ChallengeUnlockedPopup", "Play")]
    public void A_paid_retry_at_level_15_is_played_after_what_steps_in(string popup, string dismissal) =>
        Scenario.Run(new Setup { Start = new DateTime(2026, 3, 2, 12, 0, 0) }, player =>
        {
            // One popup is made due and the other kept back, so each row meets the one it names.
            bool isGiftDue = popup == "DailyRewardPopup";
            player.EnterLobby(withChallenges: true);
            DailyRewardPopup.DidGainedTodayReward = !isGiftDue;
            DailyChallengePopup.DidShowChallengeUnlockedPopup = isGiftDue;
            player.StartGame("3 3", level: 15);
            player.Equip(coins: 4);
            BeginnersBundle.DidShowPopup = true;
            EndGame(player);
            player.Click("Retry");

            player.WaitForPopup(popup);
            if (dismissal == "outside")
            {
                player.Click(new Vector2(0, 4.7f));
            }
            else if (dismissal == "Play")
            {
                // Play leads on to the challenges, and closing those without a start falls back to
                // the paid retry.
                player.ClickToOpen("Play", nameof(DailyChallengePopup));
                player.Click("Close");
            }
            else
            {
                player.Click(dismissal);
            }

            // The first day's gift is 15 coins, and the 4 of the start go with the new board.
            player.WaitForNoPopup();
            player.WaitForBoard();
            Assert.Equal(
                (PlaySceneHandler.SceneName, GAME_MODE.BASIC, 15, isGiftDue ? 15 : 0),
                (SimpleSceneManager.CurrentScene, player.Game.gameMode, player.Game.gameLevel, StorePopup.coin));
        });

    /// <summary>
    /// Nothing can be pressed while the score counts up, but Retry is in view and still all the while: the player who
    /// taps it as the count ends meant it. What kept the presses away showed nothing, so its going uncovers nothing.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.3)]
    public void Retry_tapped_as_the_score_stops_counting_is_taken(double secondsAfter) => Scenario.Run(player =>
    {
        player.EnterLobby();
        player.StartGame("3 3", level: 15);
        player.Equip(coins: 4);
        BeginnersBundle.DidShowPopup = true;
        DailyRewardPopup.DidGainedTodayReward = true;
        player.Game.EndGame(false);
        player.WaitForPopup(Popup);
        var result = SimplePopupManager.Get<ResultPopupHandler>(Popup);
        // The count is over once the popup is stable and no longer held; the tap follows 0.05 or
        // 0.3 seconds after that.
        player.WaitUntil(() => result.IsStable && !result.IsHeld);
        player.Wait(secondsAfter);

        int refusals = 0;
        void Count(string _) => refusals++;
        // Press.Refused is static, so the handler is taken off again in the finally block; left
        // on, it would go on counting after this test.
        Press.Refused += Count;
        try
        {
            player.Tap(player.Where("Retry"));
            player.WaitForNoPopup();
            player.WaitForBoard();
        }
        finally
        {
            Press.Refused -= Count;
        }

        // No press was refused, and the 4 coins went on the level 15 game.
        Assert.Equal((0, 15, 0), (refusals, player.Game.gameLevel, StorePopup.coin));
    });

    /// <summary>
    /// One record is too early and three are too late; the count of 2 that does ask is used in the
    /// calendar test above.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Only_the_second_game_ever_to_set_a_record_asks_for_a_rating(int records) => Scenario.Run(player =>
    {
        player.StartGame("3 3");
        (player.Game.didAchieveHighscore, player.Game.achieveHighScoreCount) = (true, records);
        DailyRewardPopup.DidGainedTodayReward = true;
        EndGame(player);
        player.Click("Retry");
        // Ends on either outcome, so a popup that wrongly opens fails the check below and not the
        // wait.
        player.WaitUntil(() => SimplePopupManager.IsOpened("RatePopup") || SimplePopupManager.IsEmpty());
        Assert.False(SimplePopupManager.IsOpened("RatePopup"));
    });

    [Fact]
    public void Escape_waits_for_the_count_and_the_shared_text_has_no_markup() => Scenario.Run(player =>
    {
        player.StartGame("3 3");
        player.Game.bestScore = 1234;
        player.Game.EndGame(false);
        player.WaitForPopup(Popup);
        // Pressed while the score still counts, Escape does nothing: the popup is still open 2
        // seconds later.
        player.PressEscape();
        player.Wait(2);
        Assert.Equal(1, SimplePopupManager.OpenedPopupCount);

        player.Click("Share");
        player.ClickWhenReady("Copy");
        Assert.StartsWith("I scored 1,234 points with Lumivale!", player.Shell.Clipboard);
        Assert.Null(SystemScreen.Top);
    });

    [Fact]
    public void Restarting_costs_the_start_level_and_every_way_out_of_the_pause_works_twice() => Scenario.Run(player =>
    {
        player.StartGame("3 . 3", level: 15);
        // Leaves 3 coins, one short of the 4 that level 15 costs.
        StorePopup.UseCoin(Press.Scripted("the test sets the balance"), StorePopup.coin - 3);
        foreach ((string button, string popup) in new[] { ("Restart", "RestartPopup"), ("Home", "QuitPopupOnPlay") })
        {
            Choose(player, button, popup);
            player.PressEscape();
            player.WaitForNoPopup();
            Choose(player, button, popup);
            player.Click("Resume");
            player.WaitForNoPopup();
            // BoardText describes the row with all six columns, and the board must come back
            // unchanged by either way out.
            Assert.Equal("3 . 3 . . .", BoardText.Describe());
        }

        Choose(player, "Restart", "RestartPopup");
        // Too few coins send Restart to the store. Escape then returns to RestartPopup, where the
        // same button now works: 3 + 1000 - 4 = 999.
        player.ClickToOpen("Restart", StorePopup.PopupName);
        StorePopup.GainCoin(1000);
        player.PressEscape();
        player.Wait(1);
        player.Click("Restart");
        player.WaitForNoPopup();
        Assert.NotEqual("3 . 3 . . .", player.WaitForBoard());
        Assert.Equal(999, StorePopup.coin);

        Choose(player, "Home", "QuitPopupOnPlay");
        player.Click("Quit");
        player.WaitForScene(TitleSceneHandler.SceneName);
        Assert.False(Stackora.hasInstanceData);
    });

    /// <summary>
    /// A balance of exactly the cost is enough and ends at 0; one coin less opens the store instead
    /// of a new game.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(10, 1, true)]
    [InlineData(10, 2, false)]
    public void A_restart_is_free_at_level_5_and_costs_2_coins_at_level_10(int level, int coins, bool isShort) =>
        Scenario.Run(player =>
        {
            player.StartGame("3 . 3", level: level);
            player.Equip(coins: coins);
            Choose(player, "Restart", "RestartPopup");
            player.Wait(0.6);
            player.Click("Restart");
            if (isShort)
            {
                player.WaitForPopup(StorePopup.PopupName);
                return;
            }

            player.WaitForNoPopup();
            Assert.NotEqual("3 . 3 . . .", player.WaitForBoard());
            Assert.Equal(0, StorePopup.coin);
        });

    static void Choose(Player player, string button, string popup)
    {
        // Expects the game with nothing open over it, since this Escape has to bring up the pause
        // popup.
        player.PressEscape();
        player.WaitForPopup(PausePopupHandler.PopupName);
        player.ClickToOpen(button, popup);
    }

    static void EndGame(Player player)
    {
        player.Game.EndGame(false);
        player.WaitForPopup(Popup);
        // Outlasts the counting of the score, during which no button can be pressed.
        player.Wait(2.5);
    }
}
