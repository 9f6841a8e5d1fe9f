using Lumivale.StandIns;

namespace Lumivale.Tests;

/// <summary>An ad that the player leaves on screen for minutes, with the game as it is shipped.</summary>
public class LongAdTests
{
    // Over twice the ads checker's longest limit and the ads killer's wait, were either switched on.
    const double LongSeconds = 150;

    [Fact]
    public void A_long_interstitial_or_video_is_neither_questioned_nor_closed_by_the_game() => Scenario.Run(player =>
    {
        Stackora.playCount = 5;
        Director.PlayCountForAd = 11;
        player.StartGame("3 3");
        player.WaitUntil(() => AdManager.Instance!.IsPossibleToShowInterstitial(PlaySceneHandler.SceneName, false));
        player.ClickToOpen("Pause", PausePopupHandler.PopupName);
        player.ClickToOpen("Home", QuitPopupOnPlay.PopupName);
        player.Click("Quit");
        StaysAlone<InterstitialAdScreen>(player);
        player.CloseInterstitial();
        player.WaitForScene(TitleSceneHandler.SceneName);

        player.StartGame("3 3");
        player.ClickWhenReady("FreeCoin");
        StaysAlone<VideoAdScreen>(player);
        player.WatchVideo();
        player.WaitForPopup(AdRewardPopup.PopupName);
    });

    static void StaysAlone<T>(Player player)
        where T : AdScreen
    {
        T ad = player.WaitForAd<T>();
        player.Wait(LongSeconds);
        Assert.False(player.Sees("Is this ad taking too long?"));
        Assert.Same(ad, SystemScreen.Top);
    }
}
