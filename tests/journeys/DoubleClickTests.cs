using System.Linq;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class DoubleClickTests
{
    /// <summary>
    /// The popups open in 0.2 s, so the second click of a slow double click on what opened one lands on it at rest.
    /// A button there that spends coins takes a press only once the popup has stood at rest half a second.
    /// </summary>
    [Theory]
    [InlineData("wheel", "DailySpinPopup", "3 SPINS")]
    [InlineData("continue", ContinuePopupHandler.PopupName, "PlayOnCoin")]
    [InlineData("last continue", ContinuePopupHandler.PopupName, "PlayOnLast")]
    [InlineData("challenge", "DailyChallengePopup", "Start now")]
    [InlineData("restart", RestartPopup.PopupName, "Restart")]
    public void A_button_that_spends_coins_waits_until_its_popup_has_stood_open_half_a_second(
        string where, string popupName, string spender) => Scenario.Run(player =>
    {
        Open(player, where);
        player.WaitForPopup(popupName);
        PopupBase popup = SimplePopupManager.Get<PopupBase>(popupName);
        player.WaitUntil(() => popup.IsStable);
        Vector2 spot = player.Where(spender);
        int coins = StorePopup.coin;

        player.Wait(0.4);
        player.Tap(spot);
        player.Step();
        Assert.Equal((coins, true), (StorePopup.coin, SimplePopupManager.IsOpened(popupName)));

        player.Wait(0.15);
        player.Tap(spot);
        player.WaitUntil(() => StorePopup.coin < coins, seconds: 5);
    });

    /// <summary>
    /// A card or a popup over the play screen goes with the first tap of a double tap, and the second lands on the item
    /// button beneath, which spends at once. It takes a press only half a second after it has been uncovered.
    /// </summary>
    [Theory]
    [InlineData("tap to continue", 0.05)]
    [InlineData("tap to continue", 0.4)]
    [InlineData("quit question", 0.3)]
    [InlineData("congratulations", 0.3)]
    public void The_second_tap_of_one_that_dismisses_a_cover_buys_no_item(string cover, double gapSeconds) =>
        Scenario.Run(player =>
        {
            player.StartGame("1 2");
            player.Equip(coins: 1000);
            Vector2 timer = player.Where("ItemTIMER");
            Cover(player, cover);

            player.DoubleTap(timer, gapSeconds);
            player.Step();
            Assert.Equal((1000, false), (StorePopup.coin, player.Game.timer.isUsedTimerItem));
            player.WaitForNoPopup();
            player.Wait(Press.DeliberateSeconds);
            player.Tap(timer);
            player.WaitUntil(() => StorePopup.coin == 970);
        });

    /// <summary>
    /// The booster, the free coins' video and a start level's cost spend as the items do, the first two by a single
    /// press on the play screen. A tap just after what covered them has gone spends nothing.
    /// </summary>
    [Theory]
    [InlineData("BoosterButton")]
    [InlineData("FreeCoin")]
    [InlineData("PLAY")]
    public void A_tap_just_after_a_cover_has_gone_spends_nothing(string button) => Scenario.Run(player =>
    {
        if (button == "PLAY")
        {
            player.EnterLobby();
            ThemeManager.SelectedTheme = THEME_TYPE.LV15;
            StorePopup.GainCoin(1000);
        }
        else
        {
            Stackora.playCount = 5;
            player.StartGame("1 2");
            player.HoldBoosters(1);
            player.WaitUntil(() => Stackora.CanShowRewardAd(""));
        }

        player.Wait(1);
        Vector2 spot = player.Where(button);
        int coins = StorePopup.coin;
        bool HasSpent() => StorePopup.coin != coins || SystemScreen.Top is VideoAdScreen || Stackora.Instance.isUsedStarGauge;
        if (button == "PLAY")
        {
            player.ClickToOpen("Settings", "SettingPopup");
            player.Wait(0.5);
            player.PressEscape();
            player.WaitForNoPopup();
        }
        else
        {
            player.Game.psh.tapToContinue.Node.Active = true;
            player.Wait(1);
            player.Tap(spot);
        }

        player.Wait(0.1);
        player.Tap(spot);
        player.Wait(0.1);
        Assert.False(HasSpent());
        player.Wait(Press.DeliberateSeconds);
        player.Tap(spot);
        player.WaitUntil(HasSpent);
    });

    /// <summary>A further challenge box costs a video, whether its picture or its button is pressed.</summary>
    [Fact]
    public void A_further_challenge_box_plays_no_video_just_after_an_alert_over_it_has_gone() => Scenario.Run(player =>
    {
        player.EnterLobby(withChallenges: true);
        player.WaitUntil(() => Stackora.CanShowRewardAd(""));
        player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
        player.Click("Start");
        player.FinishChallenge(isCleared: true);
        player.Click("Open");
        player.WaitUntil(() => player.CanClick("Close"));
        Vector2 box = Scene.FindAll<Node>()
            .First(node => node.Name == "Box" && node.Find("Open") is { ActiveInHierarchy: true }).Bounds.Center;

        ShowAndDismissAlert(player);
        player.Wait(0.1);
        player.Tap(box);
        player.Wait(0.1);
        Assert.Null(SystemScreen.Top);
        player.Wait(Press.DeliberateSeconds);
        player.Tap(box);
        player.WaitForAd<VideoAdScreen>();
    });

    /// <summary>
    /// What comes over the continue offer, a popup or a system screen, may go under the first click of a double click
    /// whose second lands on "Play on". The offer's buttons count their half second again from when it has gone.
    /// </summary>
    [Theory]
    [InlineData("store")]
    [InlineData("alert")]
    public void A_continue_that_was_covered_is_armed_half_a_second_after_it_is_uncovered(string cover) =>
        Scenario.Run(player =>
        {
            Open(player, "continue");
            player.WaitForPopup(ContinuePopupHandler.PopupName);
            player.Wait(1);
            Vector2 playOn = player.Where("PlayOnCoin");
            int coins = StorePopup.coin;
            if (cover == "store")
            {
                SimplePopupManager.PushPopup(StorePopup.PopupName);
                player.WaitUntil(() => SimplePopupManager.Get<PopupBase>(StorePopup.PopupName).IsStable);
                player.PressEscape();
                player.WaitUntil(() => !SimplePopupManager.IsOpened(StorePopup.PopupName));
                player.WaitUntil(() => SimplePopupManager.OpenedPopupCount == 1);
            }
            else
            {
                ShowAndDismissAlert(player);
            }

            player.Wait(0.2);
            player.Tap(playOn);
            player.Step();
            Assert.Equal((coins, true), (StorePopup.coin, SimplePopupManager.IsOpened(ContinuePopupHandler.PopupName)));
            player.Wait(Press.DeliberateSeconds);
            player.Tap(playOn);
            player.WaitUntil(() => StorePopup.coin < coins);
        });

    /// <summary>The second click of a double click on the lobby's challenge button lands on the popup's video.</summary>
    [Theory]
    [InlineData(0.06)]
    [InlineData(0.4)]
    public void A_double_click_on_the_challenge_button_plays_no_video(double gapSeconds) => Scenario.Run(player =>
    {
        Open(player, "challenge wait");
        DateTime lastStart = DailyChallengePopup.LastChallengeTime;
        player.WaitUntil(() => Stackora.CanShowRewardAd(""));

        player.DoubleTap(player.Where("DailyChallenge"), gapSeconds);
        player.WaitForPopup("DailyChallengePopup");
        player.Wait(1);
        Assert.False(SystemScreen.Top is VideoAdScreen);
        Assert.Equal(lastStart, DailyChallengePopup.LastChallengeTime);

        player.Click("Wait 1 hour less");
        player.WaitForAd<VideoAdScreen>();
    });

    /// <summary>
    /// An armed bomb or booster fires on the block that the next press lands on, which is not a button. The second tap
    /// of a double tap that dismissed the card over the board, or a tap just after an alert's OK, was aimed at what
    /// went, and fires nothing: the item stays armed, and the coins stay put.
    /// </summary>
    [Theory]
    [InlineData("bomb", "tap to continue", 0.2)]
    [InlineData("bomb", "tap to continue", 0.4)]
    [InlineData("booster", "tap to continue", 0.2)]
    [InlineData("booster", "tap to continue", 0.4)]
    [InlineData("bomb", "alert", 0.05)]
    [InlineData("bomb", "alert", 0.3)]
    [InlineData("booster", "alert", 0.05)]
    public void An_armed_item_fires_only_on_a_block_that_a_press_was_meant_for(
        string item, string cover, double gapSeconds) => Scenario.Run(player =>
    {
        player.StartGame("1 2 3");
        player.Equip(coins: 1000);
        if (item == "bomb")
        {
            player.ClickItem(ITEM_TYPE.BOMB);
        }
        else
        {
            player.HoldBoosters(1);
            player.Click("BoosterButton");
        }

        bool IsArmed() => player.Game.isUsedBombItem || player.Game.isUsedStarGauge;
        Assert.True(IsArmed());
        Vector2 block = Player.CellCenter((0, 0));
        string board = BoardText.Describe();
        if (cover == "alert")
        {
            ShowAndDismissAlert(player);
            player.Wait(gapSeconds);
            player.Tap(block);
        }
        else
        {
            Cover(player, cover);
            player.DoubleTap(block, gapSeconds);
        }

        player.Step();
        Assert.Equal((1000, true, board), (StorePopup.coin, IsArmed(), BoardText.Describe()));
        player.Wait(Press.DeliberateSeconds);
        player.Tap(block);
        player.WaitUntil(() => !IsArmed());
        Assert.Equal(item == "bomb" ? 920 : 1000, StorePopup.coin);
        player.WaitForEffects();
        Assert.NotEqual(board, BoardText.Describe());
    });

    /// <summary>
    /// A paid Retry beside the bonus, and a cleared challenge's PLAY, stand unseen for seconds and then grow in: a
    /// press on one while it grows was not aimed at it, and starts no paid game. Once grown, it takes a press.
    /// </summary>
    [Theory]
    [InlineData("Retry")]
    [InlineData("PLAY")]
    public void A_paid_start_takes_no_press_while_it_grows_in(string name) => Scenario.Run(player =>
    {
        string popup;
        if (name == "Retry")
        {
            DailyRewardPopup.DidGainedTodayReward = true;
            player.StartGame("3 3", level: 15);
            player.Equip(coins: 1000);
            Stackora.gainCoin = 3;
            player.Game.EndGame(false);
            popup = ResultPopupHandler.PopupName;
        }
        else
        {
            player.EnterLobby(withChallenges: true);
            ThemeManager.SelectedTheme = THEME_TYPE.LV10;
            player.ClickToOpen("DailyChallenge", "DailyChallengePopup");
            player.Click("Start");
            player.FinishChallenge(isCleared: true);
            player.Click("Open");
            popup = nameof(ChallengeRewardPopup);
        }

        player.WaitForPopup(popup);
        SlabButton? start = null;
        player.WaitUntil(() =>
            (start = Scene.FindAll<SlabButton>().FirstOrDefault(button => button.Text == name)) is { Scale: >= 0.22f });
        Assert.True(start!.Scale < 0.6f);
        int coins = StorePopup.coin;
        player.Tap(start.Bounds.Center);
        player.Wait(1);
        Assert.Equal((coins, true), (StorePopup.coin, SimplePopupManager.IsOpened(popup)));

        player.Click(name);
        player.WaitUntil(() => StorePopup.coin == coins - ThemeManager.CurrentTheme.startCost);
        Assert.True(ThemeManager.CurrentTheme.startCost > 0);
    });

    /// <summary>Shows a message as the control center does, and closes it with its button.</summary>
    static void ShowAndDismissAlert(Player player)
    {
        NativeInterface.ShowAlert("Notice", "A message for you", "OK", _ => { });
        player.WaitUntil(() => player.CanClick("OK"));
        player.Wait(0.5);
        player.Click("OK");
    }

    static void Cover(Player player, string cover)
    {
        switch (cover)
        {
            case "tap to continue":
                player.Game.psh.tapToContinue.Node.Active = true;
                player.Wait(1);
                break;
            case "quit question":
                player.ClickToOpen("Pause", PausePopupHandler.PopupName);
                player.ClickToOpen("Home", "QuitPopupOnPlay");
                player.WaitUntil(() => SimplePopupManager.Get<PopupBase>("QuitPopupOnPlay").IsStable);
                break;
            case "congratulations":
                SimplePopupManager.PushPopup(CongratulationsPopup.PopupName, VQConst.MAX_NUMBER);
                player.WaitUntil(() => SimplePopupManager.Get<PopupBase>(CongratulationsPopup.PopupName).IsStable);
                break;
        }
    }

    static void Open(Player player, string where)
    {
        StorePopup.GainCoin(1000);
        switch (where)
        {
            case "wheel":
                player.EnterLobby();
                DailySpinPopup.SpinCount = 0;
                player.Click("DailySpin");
                break;
            case "continue" or "last continue":
                ContinuePopupHandler.usedFreeContinue = true;
                player.StartGame("8 / 7 / 6 / 5 / 4 / 3 / 2 / 1 . . . 12 12");
                if (where == "last continue")
                    (player.Game.life, Stackora.continueByCoinCount) = (0, 1);
                player.Game.CreateBlockLine();
                break;
            case "challenge" or "challenge wait":
                player.EnterLobby(withChallenges: true);
                DailyChallengePopup.TodayChallengeLevel = 1;
                DailyChallengePopup.LastChallengeTime = Clock.Now;
                if (where == "challenge")
                    player.Click("DailyChallenge");
                break;
            case "restart":
                player.StartGame("3 . 3", level: 15);
                player.PressEscape();
                player.WaitForPopup(PausePopupHandler.PopupName);
                player.Click("Restart");
                break;
        }
    }
}
