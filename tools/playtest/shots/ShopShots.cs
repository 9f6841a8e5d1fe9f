/*
 * Opens one popup after another over a running game and shoots each. Visit does the whole round of
 * opening, waiting, shooting and closing; Open and Leave are its halves, used alone where a popup
 * must stay up for a swipe or a click. Themes, counters and scores are set just before the popup
 * that is to show them. They stay set for the later visits of the same group, so the order of the
 * lines matters.
 */
namespace Lumivale.Playtest;

/// <summary>The store, the offers, and the popups of a running game and of its end.</summary>
static class ShopShots
{
    [Shots]
    static void Store(Player player)
    {
        PlayShots.StartMidGame(player, 5);
        StorePopup.GainCoin(1040);
        Open(player, StorePopup.PopupName);
        // Open has already shot the top of the store; the swipe moves the list on, and the wait
        // lets it come to rest.
        player.Swipe(new Vector2(0, -4), new Vector2(0, 4));
        player.Wait(2);
        player.Shot("StorePopup-coins");
        Leave(player);

        Visit(player, BeginnersBundlePopup.PopupName);
        Visit(player, NetworkErrorPopup.PopupName);
        Visit(player, RecordBreakingPopup.PopupName, 1, "-level1");
        // Changes the look alone: the game goes on as it was started, at level 5. The theme holds
        // until it is next set.
        ThemeManager.SelectedTheme = THEME_TYPE.LV10;
        Visit(player, StorePopup.PopupName, suffix: "-level10");
        Visit(player, WeekendBundlePopup.PopupName);
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        Visit(player, RecordBreakingPopup.PopupName, 3);
    }

    [Shots]
    static void FreeCoins(Player player)
    {
        Stackora.playCount = 1;
        PlayShots.StartMidGame(player, 10);
        player.Shot("PlayScene-free-coins");
        // Makes the last reward as recent as can be, so that the popup and the second shot of the
        // play screen show the wait for the next one.
        FreeCoin.LastRewardGetTime = Clock.Now;
        Visit(player, FreeCoinPopup.PopupName);
        player.Shot("PlayScene-free-coins-waiting");
        Visit(player, DoublePopupHandler.PopupName, 14);
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        // Opened without Visit, because the popup must still be there for the click on "Get".
        Open(player, AdRewardPopup.PopupName, "PlayScene");
        player.Click("Get");
        player.Wait(1.6);
        player.Shot("AdRewardPopup-claimed");
    }

    [Shots]
    static void Pause(Player player)
    {
        PlayShots.StartMidGame(player, 10);
        (Stackora.gainCoin, Stackora.twentyCount) = (7, 1);
        Visit(player, PausePopupHandler.PopupName);
        Visit(player, RestartPopup.PopupName, 2);
        ThemeManager.SelectedTheme = THEME_TYPE.LV5;
        Visit(player, QuitPopupOnPlay.PopupName);
        Visit(player, CongratulationsPopup.PopupName, 15);
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        Visit(player, CongratulationsPopup.PopupName, 20, "-twenty");
    }

    [Shots]
    static void Continue(Player player)
    {
        PlayShots.StartMidGame(player, 15);
        Visit(player, ContinuePopupHandler.PopupName, GAMEOVER_TYPE.LINE, "-free");
        // The visit above showed the free continue; from here on it counts as used.
        ContinuePopupHandler.usedFreeContinue = true;
        player.Game.bestScore = 12_960;
        Visit(player, ContinuePopupHandler.PopupName, GAMEOVER_TYPE.LINE, seconds: 3.2);
        // StartMidGame adds 3,482 points, so a best of 3,900 is close, where the 12,960 above was
        // far off. The life of 0 goes with the "-last" shot.
        ThemeManager.SelectedTheme = THEME_TYPE.LV5;
        (player.Game.bestScore, player.Game.life) = (3_900, 0);
        Visit(player, ContinuePopupHandler.PopupName, GAMEOVER_TYPE.LINE, "-last", seconds: 3.2);
        // Running out of time is shown in a challenge, so a new game in that mode takes the place
        // of the mid-game.
        player.StartGame(mode: GAME_MODE.CHALLENGE_SCORE, level: 1);
        Visit(player, ContinuePopupHandler.PopupName, GAMEOVER_TYPE.TIME, "-time");
    }

    [Shots]
    static void Result(Player player)
    {
        PlayShots.StartMidGame(player, 5);
        (Stackora.gainCoin, player.Game.bestScore, player.Game.didAchieveHighscore) = (7, 12_960, false);
        Visit(player, ResultPopupHandler.PopupName, seconds: 2.5);

        (Stackora.playCount, player.Game.bestScore, player.Game.didAchieveHighscore) = (4, 3_482, true);
        // Set between the visits, so that the first result is shot without this achievement and
        // the two after it with it.
        Stackora.didAchieveLv10 = true;
        Visit(player, ResultPopupHandler.PopupName, suffix: "-recommendation", seconds: 2.5);
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        Stackora.gainCoin = 23;
        Visit(player, ResultPopupHandler.PopupName, suffix: "-best", seconds: 2);
    }

    /// <summary>
    /// The suffix sets apart shots of the same popup. The groups share one folder, so a popup
    /// visited twice with the same suffix would be written to the same file.
    /// </summary>
    internal static void Visit(Player player, string popup, object? param = null, string suffix = "", double seconds = 1.2)
    {
        Open(player, popup, param, suffix, seconds);
        Leave(player);
    }

    static void Open(Player player, string popup, object? param = null, string suffix = "", double seconds = 1.2)
    {
        player.OpenPopup(popup, param);
        // Lets the popup finish opening; callers pass more seconds where it has more to play
        // before it is worth a shot.
        player.Wait(seconds);
        player.Shot(popup + suffix);
    }

    static void Leave(Player player)
    {
        SimplePopupManager.PopPopup();
        // Waits for the popup to be gone, so that the next one opens over the bare game.
        player.WaitForNoPopup();
    }
}
