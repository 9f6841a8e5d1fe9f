/*
 * Tests the daily challenge from its popup in the lobby through play to the reward box: the waits
 * between levels, the coin price of skipping them, the goals, the theme a challenge selects and
 * what boxes hold. Most tests enter the lobby with challenges enabled, open DailyChallengePopup
 * and let FinishChallenge end the round as cleared or failed. The day's progress lives in static
 * members of DailyChallengePopup, which some tests set directly to reach a later level. Waits are
 * tested by moving the player's clock, followed by a step or a short wait where the popup has to
 * show the change.
 */
using System.Globalization;
using System.Linq;

namespace Lumivale.Tests;

public class DailyChallengeTests
{
    [Fact]
    public void A_day_has_three_levels_after_a_wait_or_for_coins_each_with_a_free_box() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        player.Click("Start");
        ClearAndOpenBox(level: 0, goal: 640);

        // Taken before the popup opens, so the difference below is exactly the 100 coins that
        // "Start now" charges.
        Holdings before = Player.Holdings;
        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        Assert.False(player.Sees("Start"));
        player.ClickWhenReady("Start now");
        Assert.Equal(new Holdings(-100), Player.Holdings - before);
        DateTime started = Clock.Now;
        ClearAndOpenBox(level: 1, goal: 880);

        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        // The next wait is five hours from the start of the level just played. One second before
        // its end there is no free start, and the second that follows brings it.
        player.Clock.SetLocalTime(started.AddHours(5).AddSeconds(-1));
        player.Step();
        Assert.False(player.Sees("Start"));
        player.Wait(1);
        player.Click("Start");
        ClearAndOpenBox(level: 2, goal: 1000);
        Assert.True(player.Sees("Done"));

        // Finishes the running challenge as cleared, checks its level and goal, and takes the box
        // back to the lobby, where the next level can be opened.
        void ClearAndOpenBox(int level, int goal)
        {
            player.FinishChallenge(isCleared: true);
            Assert.Equal((level, goal), (player.Game.gameLevel, player.Game.challengeInfo.goal));
            Holdings unopened = Player.Holdings;
            // Escape must not pass over an unopened box, so there is no "Close" to click until
            // "Open" has been pressed.
            player.PressEscape();
            Assert.False(player.CanClick("Close"));
            player.Click("Open");
            player.ClickWhenReady("Close");
            player.WaitForScene("TitleScene");

            // The prize is drawn at random, so the gain must match one of four kinds. Level 0
            // gives 150 coins or 2 of an item, level 1 gives 250 or 4, and level 2 gives 350 or 6.
            int items = 2 * level + 2;
            Holdings[] prizes = [new(150 + 100 * level), new(Timers: items), new(Cuts: items), new(Bombs: items)];
            Assert.Contains(Player.Holdings - unopened, prizes);
        }
    });

    /// <summary>
    /// A challenge is played in a theme of its own, and selects it as the start level of the next basic game: left for
    /// the lobby or for a basic game from its reward, PLAY shows and charges what that level costs and starts a game at
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Quit")]
    [InlineData("Open")]
    public void A_challenge_selects_its_own_theme_and_PLAY_then_starts_and_charges_that_level(string wayOut) =>
        Scenario.Run(player =>
        {
            player.EnterLobby(withChallenges: true);
            // Selects a level that the challenge's theme must differ from, so the later checks can
            // tell the challenge's choice from the player's.
            player.Click("Level15");
            player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
            player.Click("Start");
            player.WaitForScene(PlaySceneHandler.SceneName);
            player.WaitForBoard();
            THEME_TYPE theme = ThemeManager.CurrentTheme.type;
            Assert.NotEqual(THEME_TYPE.LV15, theme);
            Assert.Equal(theme, ThemeManager.SelectedTheme);

            if (wayOut == "Quit")
            {
                player.PressEscape();
                player.WaitForPopup(PausePopupHandler.PopupName);
                player.ClickToOpen("Home", QuitPopupOnPlay.PopupName);
                player.Click("Quit");
                player.WaitForScene(TitleSceneHandler.SceneName);
                Assert.Equal(theme, ThemeManager.CurrentTheme.type);
            }
            else
            {
                player.FinishChallenge(isCleared: true);
                player.Click("Open");
            }

            Assert.Equal(theme, ThemeManager.SelectedTheme);
            // Only these two themes have an entry. A challenge played in another one fails here
            // with a missing key, so a new challenge theme needs its cost added.
            int cost = new Dictionary<THEME_TYPE, int> { [THEME_TYPE.LV5] = 0, [THEME_TYPE.LV10] = 2 }[theme];
            player.WaitUntil(() => player.CanClick("PLAY") && player.IsArmed("PLAY"));
            SlabButton play = Scene.FindAll<SlabButton>().Single(button => button.Text == "PLAY");
            Assert.Equal(cost > 0, play.PriceTag.Active);
            if (cost > 0)
                Assert.Equal(cost.ToString(CultureInfo.InvariantCulture), play.PriceLabel.Text);
            // Makes sure that the price can be paid; the balance is read only afterwards, so this
            // gain does not disturb the comparison.
            StorePopup.GainCoin(10);
            int coins = StorePopup.coin;
            player.Click("PLAY");
            player.WaitForNoPopup();
            player.WaitForBoard();
            Assert.Equal(
                (GAME_MODE.BASIC, (int)theme, coins - cost),
                (player.Game.gameMode, player.Game.gameLevel, StorePopup.coin));
        });

    [Fact]
    public void A_retry_over_the_play_screen_turns_free_when_the_wait_ends() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        player.Click("Start");
        player.FinishChallenge(isCleared: false);
        Holdings before = Player.Holdings;

        player.ClickToOpen("Retry", "DailyChallengePopup");
        Assert.True(player.Sees("Start now"));
        // The popup stays open while the clock jumps, so the change from the paid to the free
        // start must happen in place, on the next step.
        player.Clock.Skip(TimeSpan.FromHours(3));
        player.Step();
        Assert.False(player.Sees("Start now"));
        player.Click("Start");
        player.FinishChallenge(isCleared: false);
        // Two failures are counted, but the day's level stays at 0: only the retry is earned, not
        // the next level.
        Assert.Equal((2, 0), (ChallengeRewardPopup.FailCount, DailyChallengePopup.TodayChallengeLevel));

        player.ClickToOpen("Retry", "DailyChallengePopup");
        player.PressEscape();
        player.WaitForScene("TitleScene");
        Assert.Equal(before, Player.Holdings);
    });

    [Fact]
    public void A_wait_begun_before_the_clock_went_back_is_no_longer_than_it_was() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        DailyChallengePopup.LastChallengeTime = Clock.Now;
        // With the clock a day behind the recorded start, plain subtraction would leave 27 hours
        // to wait. The remainder must stay within the normal 3 hours, less at most the second that
        // may have passed.
        DateTime setBack = DailyChallengePopup.LastChallengeTime.AddDays(-1);
        player.Clock.SetLocalTime(setBack);
        player.Step();
        TimeSpan cooldown = TimeSpan.FromHours(3);
        Assert.InRange(DailyChallengePopup.RemainTimeToNextChallenge, cooldown - TimeSpan.FromSeconds(1), cooldown);

        player.Clock.SetLocalTime(setBack + cooldown + TimeSpan.FromSeconds(1));
        Assert.True(DailyChallengePopup.IsAvailableCurrent);
    });

    [Fact]
    public void The_unlock_notice_answers_whether_a_challenge_was_started() => Scenario.Run(player =>
    {
        var answers = new List<object?>();
        player.EnterLobby(withChallenges: true);
        player.OpenPopup("ChallengeUnlockedPopup", null, answers.Add);
        player.PressEscape();
        player.WaitForNoPopup();
        foreach (string choice in new[] { "Close", "Start" })
        {
            player.OpenPopup("ChallengeUnlockedPopup", null, answers.Add);
            // The notice gives its answer after the challenge popup opened from it has closed:
            // false for "Close" and true for "Start". Escape on the notice itself gives the first
            // false.
            player.ClickToOpen("Window/Play", "DailyChallengePopup");
            player.Click("DailyChallengePopup/Window/" + choice);
            player.WaitForNoPopup();
        }

        Assert.Equal([false, false, true], answers);
    });

    [Fact]
    public void The_mode_goes_by_the_weekday_but_for_the_day_of_the_install() => Scenario.Run(player =>
    {
        player.EnterLobby();
        string fromWednesday = "";
        for (int day = 0; day < 8; day++, player.Clock.Skip(TimeSpan.FromDays(1)))
            fromWednesday += DailyChallengePopup.TodayChallengeMode == GAME_MODE.CHALLENGE_SCORE ? "S" : "M";

        // Read from the Wednesday of the install: S on that day, then S on Thursday, M on Friday,
        // S on Saturday and Sunday, M on Monday, S on Tuesday. The eighth letter is Wednesday
        // again, now M, which shows that the first was the exception.
        Assert.Equal("SSMSSMSM", fromWednesday);
    });

    [Fact]
    public void The_second_make_20_challenge_of_a_day_asks_for_four_twenties_and_is_cleared_by_the_fourth() =>
        Scenario.Run(player =>
        {
            // Two days after the install: a Friday, when the challenges are to make 20s.
            player.EnterLobby(withChallenges: true);
            player.Clock.Skip(TimeSpan.FromDays(2));
            // Levels count from 0, so 1 is the second challenge of the day, shown to the player as
            // "LEVEL 2".
            DailyChallengePopup.TodayChallengeLevel = 1;
            player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
            Assert.True(player.Sees("Make <sprite=3>x4 to get reward."));
            player.Click("Start");
            player.WaitForScene(PlaySceneHandler.SceneName);
            player.WaitForBoard();
            Assert.True(player.Sees("Make 20 Goal : 4"));

            BoardText.LayOut("19 19 19 19 19 19");
            // Drags three separate pairs of 19 together, giving three twenties. The wait and the
            // "Pause" check show that three do not end the challenge.
            foreach (int x in new[] { 0, 2, 4 })
                player.Drag((x, 0), (x + 1, 0));
            player.WaitUntil(() => Stackora.twentyCount == 3);
            player.Wait(1);
            Assert.True(player.CanClick("Pause"));

            BoardText.LayOut("19 19");
            player.Drag((0, 0), (1, 0));
            player.WaitUntil(() => player.Sees("MAKE 20 - LEVEL 2\nSUCCESS!"));
            player.WaitForPopup(nameof(ChallengeRewardPopup));
        });

    [Theory]
    [InlineData(0, 150)]
    [InlineData(2, 350)]
    public void A_gift_box_names_the_coins_that_a_first_box_of_the_level_holds(int level, int coins) =>
        Scenario.Run(player =>
        {
            player.EnterLobby(withChallenges: true);
            DailyChallengePopup.TodayChallengeLevel = level;
            player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
            player.Click("Gift");
            player.Step();
            Assert.True(player.Sees($"Best prize : <sprite=2><color=yellow>{coins}</color>"));
        });

    [Fact]
    public void Of_ten_first_boxes_four_hold_coins_three_timers_two_cuts_and_one_bombs() => Scenario.Engine(_ =>
    {
        (ITEM_TYPE type, double share)[] expected =
            [(ITEM_TYPE.COIN, 0.4), (ITEM_TYPE.TIMER, 0.3), (ITEM_TYPE.CUT, 0.2), (ITEM_TYPE.BOMB, 0.1)];
        const int Boxes = 20_000;
        ITEM_TYPE[] drawn = Enumerable.Range(0, Boxes).Select(_ => ChallengeReward.GetRandomReward(0).type).ToArray();

        // With 20,000 draws, the standard deviation of the largest share, 0.4, is about 0.0035.
        // The tolerance of 0.015 is more than four times that, so chance alone will rarely fail
        // the test.
        Assert.All(expected, prize =>
            Assert.Equal(prize.share, (double)drawn.Count(type => type == prize.type) / Boxes, tolerance: 0.015));
    });

    [Theory]
    [InlineData(ITEM_TYPE.COIN, new[] { 150, 250, 350 }, new[] { 37, 37, 63 })]
    [InlineData(ITEM_TYPE.BOMB, new[] { 2, 4, 6 }, new[] { 1, 1, 2 })]
    public void Later_boxes_hold_less(ITEM_TYPE type, int[] firstByLevel, int[] laterByLevel) => Assert.Equal(
        laterByLevel,
        firstByLevel.Select((count, level) => ChallengeReward.LaterAmount(new RewardData(type, count), level)));
}
