/*
 * Goes through the lobby and its popups: settings, rating, daily bonus, spin and challenge. Tests
 * set the game's static state directly, such as the theme, reward index or challenge level, and
 * then open the popup that shows it, so the assignments must come before the click. All but Lobby
 * start through EnterAsRegular, which gives the state of a returning player. Leave closes a popup
 * and waits until it is gone before the next step.
 */
namespace Lumivale.Playtest;

/// <summary>The lobby and everything that comes round daily.</summary>
static class LobbyShots
{
    [Shots(Country = "DE")]
    static void Lobby(Player player)
    {
        player.EnterLobby();
        player.Shot("TitleScene-first");
        player.Click("Level15");
        // Short enough to catch the response to the locked level; the 2 seconds after the shot let
        // it pass before the settings open.
        player.Wait(0.6);
        player.Shot("TitleScene-locked");
        player.Wait(2);
        player.ClickToOpen("Settings", "SettingPopup");
        player.Shot("SettingPopup");
        Leave(player);

        ThemeManager.SelectedTheme = THEME_TYPE.LV10;
        player.PressEscape();
        player.WaitForPopup("QuitPopup");
        player.Shot("QuitPopup");
        Leave(player);

        string[] rateShots = ["RatePopup", "RatePopup-feedback", "RatePopup-store"];
        for (int stage = 0; stage < rateShots.Length; stage++)
        {
            // Each stage of the rating popup gets a theme of its own: stages 0, 1 and 2 give 5, 10
            // and 15.
            ThemeManager.SelectedTheme = (THEME_TYPE)(5 * stage + 5);
            player.OpenPopup("RatePopup", stage);
            player.Shot(rateShots[stage]);
            Leave(player);
        }

        SimpleOverlayManager.ShowOverlay(StoreUpdateAlarm.OverlayName);
        player.Wait(0.5);
        player.Shot("StoreUpdateAlarm");
    }

    [Shots]
    static void Themes(Player player)
    {
        EnterAsRegular(player, THEME_TYPE.LV10);
        player.Wait(2);
        player.Shot("TitleScene");
        ThemeManager.SelectedTheme = THEME_TYPE.LV5;
        DailySpinPopup.SpinCount = 0;
        player.Wait(1);
        player.Shot("TitleScene-5");

        DailyRewardPopup.DidGainedTodayReward = true;
        DailyChallengePopup.TodayChallengeLevel = DailyChallengePopup.LevelsPerDay;
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        // The title is entered again by hand, so that it takes up the claimed reward and the
        // finished challenges set just above.
        SimpleSceneManager.Get<TitleSceneHandler>(TitleSceneHandler.SceneName).OnWillEnter(null);
        player.Click("DailyChallenge");
        player.Wait(1);
        player.Shot("TitleScene-done");
    }

    [Shots]
    static void Calendar(Player player)
    {
        EnterAsRegular(player, THEME_TYPE.LV5);
        DailyRewardPopup.RewardIndex = 2;
        player.ClickToOpen("DailyBonus", "DailyRewardPopup");
        player.Shot("DailyRewardPopup");
        Leave(player);

        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        // The index counts from zero, so 6 is the seventh day, as the shot's name says.
        DailyRewardPopup.RewardIndex = 6;
        DailyRewardPopup.DidGainedTodayReward = false;
        player.ClickToOpen("DailyBonus", "DailyRewardPopup");
        player.Click("Get");
        player.Wait(2.5);
        player.Shot("DailyRewardPopup-day7");
    }

    [Shots]
    static void Wheels(Player player)
    {
        EnterAsRegular(player, THEME_TYPE.LV15);
        player.ClickToOpen("DailySpin", "DailySpinPopup");
        player.Shot("DailySpinPopup");
        player.ClickToOpen("SPIN", "RewardPopup");
        // Lets the reward popup play its opening before the shot.
        player.Wait(2.5);
        player.Shot("RewardPopup");
        player.Click("Claim");
        // Claiming leads back to the spin popup, which is shot once the reward has had time to fly
        // off.
        player.Wait(5);
        player.Shot("DailySpinPopup-empty");
        Leave(player);

        SpinRewardPopup.SpinRewardCount = 1;
        player.StartGame();
        player.Game.wheelButton.OpenSpinPopup(Vector3.Zero);
        player.Wait(1.2);
        player.Shot("SpinRewardPopup");
        player.PressEscape();
        // The popup was closed just before, and the wait lets the play screen settle with its
        // wheel button in view.
        player.Wait(2.3);
        player.Shot("PlayScene-wheel");
    }

    [Shots]
    static void Challenges(Player player)
    {
        EnterAsRegular(player, THEME_TYPE.LV10);
        player.OpenPopup("ChallengeUnlockedPopup");
        player.Wait(1);
        player.Shot("ChallengeUnlockedPopup");
        Leave(player);

        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        player.Shot("DailyChallengePopup");
        player.Click("Start");
        // Waits for the ribbon itself and not for a fixed time, since the scene has to change
        // first.
        player.WaitUntil(() => player.Sees(nameof(ChallengeRibbon)));
        player.Wait(1);
        player.Shot("PlayScene-ribbon");
        player.FinishChallenge(isCleared: true);
        player.Wait(0.5);
        player.Shot("ChallengeRewardPopup");
        player.Click("Open");
        player.Wait(8);
        player.Shot("ChallengeRewardPopup-opened");
        player.Click("Close");
        // Closing the reward leads back to the title, and the steps below click on its buttons.
        player.WaitForScene(TitleSceneHandler.SceneName);

        // The clock is moved before LastChallengeTime is set, because that is reckoned from
        // Clock.Now: set earlier, it would lie two days back and not 47 minutes.
        player.Clock.Skip(TimeSpan.FromDays(2));
        DailyChallengePopup.TodayChallengeLevel = 1;
        DailyChallengePopup.LastChallengeTime = Clock.Now.AddMinutes(-47);
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        player.Shot("DailyChallengePopup-waiting");
        // The button may not take clicks at once, so this waits for it.
        player.ClickWhenReady("Start now");
        player.FinishChallenge(isCleared: false);
        player.Shot("ChallengeRewardPopup-failed");
    }

    static void EnterAsRegular(Player player, THEME_TYPE theme)
    {
        player.EnterLobby(withChallenges: true);
        // Marks the bundle's popup as already shown, so that it does not come up over the lobby.
        BeginnersBundle.DidShowPopup = true;
        StorePopup.GainCoin(1040);
        // The coins were added without the counters being told, so their texts are brought up to
        // date here.
        CoinOverlay.UpdateCountTextAll();
        ThemeManager.SelectedTheme = theme;
    }

    static void Leave(Player player)
    {
        // Escape only starts the closing; without the wait, the next popup could open while this
        // one is still on screen.
        player.PressEscape();
        player.WaitForNoPopup();
    }
}
