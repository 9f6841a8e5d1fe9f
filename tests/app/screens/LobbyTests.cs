/*
 * Drives the lobby: what PLAY costs, what a new day renews, the countdowns on its buttons, and the
 * ways in and out of its popups. A start is chosen by a press, but its cost is taken later, when
 * the new game lays its board, so several tests act in the gap between the two. The balance, the
 * selected theme and the daily flags are static and are set before the step that reads them. The
 * date comes from the player's clock, which is moved by hand, and the lobby notices a new one in
 * the frames that follow.
 */
using System.Globalization;
using System.Linq;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class LobbyTests
{
    [Fact]
    public void Play_takes_the_start_cost_only_when_a_game_starts() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        player.StartGame();
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        int cost = ThemeManager.CurrentTheme.startCost;
        // UseCoin takes the amount to spend, so spending the balance less the cost leaves exactly
        // one start's worth.
        StorePopup.UseCoin(Press.Scripted("the test sets the balance"), StorePopup.coin - cost);
        PlaySceneHandler.Instance.QuitGame();

        player.WaitUntil(() => player.CanClick("PLAY"));
        // PLAY can be clicked before the scene change has settled. A tap in that gap must neither
        // start a game nor cost anything.
        Assert.False(SimpleSceneManager.isStable);
        player.Tap(player.Where("PLAY"));
        player.WaitForScene("TitleScene");
        Assert.Equal(cost, StorePopup.coin);

        StorePopup.UseCoin(Press.Scripted("the test sets the balance"), 1);
        // One coin short, PLAY leads to the store, and leaving the store brings up FreeCoinPopup,
        // hence the two Escapes.
        player.ClickToOpen("PLAY", "StorePopup");
        player.PressEscape();
        player.WaitForPopup("FreeCoinPopup");
        player.PressEscape();
        player.WaitForNoPopup();
        Assert.Equal(cost - 1, StorePopup.coin);

        // Paid by the game, in the write that holds its first board.
        StorePopup.GainCoin(1);
        player.Click("PLAY");
        player.WaitForScene("PlayScene");
        Assert.Equal((GAME_MODE.BASIC, 15, 0), (player.Game.gameMode, player.Game.gameLevel, StorePopup.coin));
    });

    /// <summary>
    /// A start's cost is paid as the new game lays its board, after a scene change or a closing popup. Coins that have
    /// gone by then, as a negative gift takes them, pay for no game: the player is back in the lobby with them.
    /// </summary>
    [Theory]
    [InlineData("PLAY")]
    [InlineData("Retry")]
    [InlineData("Restart")]
    public void A_start_whose_coins_have_gone_when_its_game_begins_is_not_played(string button) =>
        Scenario.Run(player =>
        {
            if (button == "PLAY")
            {
                player.EnterLobby();
                ThemeManager.SelectedTheme = THEME_TYPE.LV15;
            }
            else
            {
                player.StartGame("3 3", level: 15);
            }

            // Leaves 4 coins, the exact cost of level 15, so that the press itself is accepted.
            StorePopup.UseCoin(Press.Scripted("the test sets the balance"), StorePopup.coin - 4);
            if (button == "Retry")
            {
                // An unclaimed gift would step in between Retry and its game.
                DailyRewardPopup.DidGainedTodayReward = true;
                player.Game.EndGame(false);
                player.WaitForPopup(ResultPopupHandler.PopupName);
                player.Wait(2.5);
            }
            else if (button == "Restart")
            {
                player.PressEscape();
                player.ClickToOpen("Restart", RestartPopup.PopupName);
                player.Wait(0.6);
            }

            player.Click(button);
            // Takes 2 of the 4 coins after the press and before the new board. The other 2 cannot
            // pay, so they are still there at the end, and the scene is the lobby.
            Wallet.Use("coin", 2);
            player.Wait(3);
            Assert.Equal((TitleSceneHandler.SceneName, 2), (SimpleSceneManager.CurrentScene, StorePopup.coin));
        });

    /// <summary>
    /// Start levels tapped on the lobby while it gives way to the game that PLAY started change nothing: the game, its
    /// restart, its retry and its report are all of the level chosen before PLAY, and cost what that level costs.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 5, 4)]
    [InlineData(5, 15, 10, 0)]
    public void Levels_tapped_as_the_lobby_leaves_change_neither_the_game_nor_what_it_costs(
        int chosen, int tappedFirst, int tappedThen, int cost) => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        // Neither the gift nor the notice of unlocked challenges may step in after Retry, or the
        // waits below would meet a popup.
        DailyRewardPopup.DidGainedTodayReward = DailyChallengePopup.DidShowChallengeUnlockedPopup = true;
        StorePopup.GainCoin(100);
        player.Click($"Level{chosen}");
        // The places are read while the lobby stands still; after PLAY the taps go to bare points
        // on the screen.
        Vector2 first = player.Where($"Level{tappedFirst}");
        Vector2 then = player.Where($"Level{tappedThen}");
        int coins = StorePopup.coin;

        player.Click("PLAY");
        player.Step();
        // One tap lands a frame after PLAY and the other ten frames later, so an earlier and a
        // later moment of the change are both tried.
        player.Tap(first);
        player.Step(10);
        player.Tap(then);
        player.WaitForBoard();
        Assert.Equal((chosen, chosen, coins - cost), ((int)ThemeManager.SelectedTheme, player.Game.gameLevel, StorePopup.coin));

        player.PressEscape();
        player.WaitForPopup(PausePopupHandler.PopupName);
        player.ClickToOpen("Restart", RestartPopup.PopupName);
        player.Click("Restart");
        player.WaitForNoPopup();
        player.WaitForBoard();
        // A start is charged once: at level 15 the balance is down by 4, then by 8 here and by 12
        // after the retry, while at level 5 it stays as it was.
        Assert.Equal((chosen, coins - 2 * cost), (player.Game.gameLevel, StorePopup.coin));

        player.Game.bestScore = 1000;
        player.Game.EndGame(false);
        player.WaitForPopup(ResultPopupHandler.PopupName);
        player.Wait(2.5);
        var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
        player.Click("Retry");
        player.WaitForNoPopup();
        player.WaitForBoard();
        Assert.Equal((chosen, coins - 3 * cost), (player.Game.gameLevel, StorePopup.coin));
        // The third word of the report has the form name=value, and the value must begin with the
        // chosen level, such as LV15/. Single also fails if the retry is reported twice.
        Assert.StartsWith($"LV{chosen}/", Assert.Single(sender.Take("playinfo")).Split(' ')[2].Split('=')[1]);
    });

    [Fact]
    public void Midnight_renews_gift_and_spin_and_keeps_what_the_new_day_holds() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        var lobby = SimpleSceneManager.Get<TitleSceneHandler>("TitleScene");
        DailySpinPopup.SpinCount = 0;
        DailyRewardPopup.DidGainedTodayReward = true;
        DailyChallengePopup.TodayChallengeLevel = 3;
        Holdings before = Player.Holdings;
        // 9.5 seconds before midnight shows as 00:00:09, since the fraction is dropped. The
        // ten-second wait below then crosses midnight.
        player.Clock.SetLocalTime(Clock.Today.AddDays(1).AddSeconds(-9.5));
        player.Step();
        Assert.Equal((false, false, false), Badges());
        Assert.True(player.Sees("00:00:09"));
        player.Click("DailyChallenge");
        Assert.True(player.Sees("NextChallenge") && SimplePopupManager.IsEmpty());

        player.Wait(10);
        Assert.Equal((true, true, true), Badges());
        Assert.True(player.Sees("Lv. 1"));
        Assert.Equal(1, DailySpinPopup.SpinCount);

        // As when a challenge was cleared after midnight, before the lobby saw the day.
        DailySpinPopup.SpinCount = 2;
        // Spins already held are not cut back: 0 became 1 above, but 2 stays 2. The challenge
        // level is set after the skip, so it belongs to the new day and shows as Lv. 2 instead of
        // being reset.
        player.Clock.Skip(TimeSpan.FromDays(1));
        DailyChallengePopup.TodayChallengeLevel = 1;
        player.Step(2);
        Assert.True(player.Sees("Lv. 2"));
        Assert.Equal(2, DailySpinPopup.SpinCount);

        DailySpinPopup.SpinCount = 0;
        // Going back a day does not count as a new day, so no spin is given.
        player.Clock.SetLocalTime(Clock.Now.AddDays(-1));
        player.Step(2);
        Assert.Equal(0, DailySpinPopup.SpinCount);
        Assert.Equal(before, Player.Holdings);

        (bool, bool, bool) Badges() =>
            (lobby.isDailyBonusActivated, lobby.isDailySpinActivated, lobby.isDailyChallengeActivated);
    });

    // The gift and the spin count down the real time to the turn of the date: more than a day when the clocks go back
    // that night, to the first of two midnights where midnight itself comes twice, and to one o'clock where it is
    // skipped.
    [Theory]
    [InlineData("Europe/Berlin", "2027-10-31T00:30:06.5", "24:29:53")]
    [InlineData("America/New_York", "2027-11-07T00:30:06.5", "24:29:53")]
    [InlineData("Australia/Sydney", "2027-04-04T00:59:59.5", "24:00:00")]
    [InlineData("Atlantic/Azores", "2027-10-30T23:29:59.5", "00:30:00")]
    [InlineData("America/Havana", "2027-11-06T23:29:59.5", "00:30:00")]
    [InlineData("America/Havana", "2027-03-13T23:29:59.5", "00:30:00")]
    public void The_lobby_counts_down_to_the_turn_of_the_date_when_the_clocks_change(
        string zone, string now, string shown) => Scenario.Run(new Setup { TimeZone = zone }, player =>
    {
        player.EnterLobby();
        // In Berlin midnight is 23:29:53.5 away by the clock face, and the hour repeated that
        // night makes it 24:29:53.5. The half second keeps the shown value the same over the few
        // frames that follow.
        player.Clock.SetLocalTime(DateTime.Parse(now, CultureInfo.InvariantCulture));
        // The lobby must see the new date first, as its renewal would otherwise undo the two
        // values set next.
        player.Step(2);
        DailySpinPopup.SpinCount = 0;
        DailyRewardPopup.DidGainedTodayReward = true;
        player.Step();

        Assert.Equal([shown, shown], new[] { "DailyBonus", "DailySpin" }.Select(button =>
            ((Label)Scene.Find(button)!.GetInChildren<Countdown>()!.Node).Text));
    });

    [Fact]
    public void Every_popup_of_the_lobby_can_be_left_by_its_button_and_then_by_the_back_key() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        // With a gift still due, leaving its popup would claim it and change the holdings.
        DailyRewardPopup.DidGainedTodayReward = true;
        Holdings before = Player.Holdings;
        foreach ((string button, string popup) in new[]
        {
            ("Settings", "SettingPopup"),
            ("DailyBonus", "DailyRewardPopup"),
            ("DailySpin", "DailySpinPopup"),
            ("DailyChallenge", "DailyChallengePopup"),
        })
        {
            player.ClickToOpen(button, popup);
            player.Click("Close");
            player.WaitForNoPopup();
            player.ClickToOpen(button, popup);
            player.PressEscape();
            player.WaitForNoPopup();
        }

        // An overlay takes the first Escape for itself, without QuitPopup opening as well.
        SimpleOverlayManager.ShowOverlay("StoreUpdateAlarm");
        player.Step();
        player.PressEscape();
        Assert.True(!player.Sees("StoreUpdateAlarm") && SimplePopupManager.IsEmpty());
        Assert.Equal(before, Player.Holdings);

        player.PressEscape();
        player.WaitForPopup("QuitPopup");
        player.Click("Stay");
        player.WaitForNoPopup();
        player.PressEscape();
        player.WaitForPopup("QuitPopup");
        // Bringing up the question twice requests nothing; it takes the Quit button.
        Assert.False(Application.IsQuitRequested);
        player.Click("Quit");
        Assert.True(Application.IsQuitRequested);
    });

    [Fact]
    public void The_daily_gift_keeps_its_item_shelf_off_the_lobby_buttons() => Scenario.Run(player =>
    {
        player.EnterLobby();
        player.ClickToOpen("DailyBonus", "DailyRewardPopup");
        Rect shelf = Scene.Find("Items")!.Bounds;

        Assert.All(new[] { "CoinCounter", "Shop", "Rate", "Settings" }, name =>
            Assert.False(shelf.Overlaps(Scene.Find(name)!.Bounds), $"The shelf covers {name}"));
    });
}
