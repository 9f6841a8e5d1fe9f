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
            case "challenge":
                player.EnterLobby(withChallenges: true);
                DailyChallengePopup.TodayChallengeLevel = 1;
                DailyChallengePopup.LastChallengeTime = Clock.Now;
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
