using Lumivale.StandIns;
using Quorvel.Promotion;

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

    /// <summary>
    /// A video left in the middle, for longer than it lasts and than the half minute that pays a long cancelled one,
    /// goes on from where it stood when the window comes back, as the game does: it offers its reward once the whole
    /// of it has been watched, and closed at once it is a cancelled video.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_stands_still_while_the_window_is_left(bool watchesToTheEnd) => Scenario.Run(player =>
    {
        const double Half = VideoAdScreen.LengthSeconds / 2;
        Stackora.playCount = 5;
        player.StartGame("3 3");
        player.ClickWhenReady("FreeCoin");
        VideoAdScreen video = player.WaitForAd<VideoAdScreen>();
        player.Wait(Half);

        player.LoseFocus();
        player.Wait(LongSeconds);
        player.Focus();
        Assert.Equal((false, false), (video.IsRewardEarned, player.Sees("Collect reward")));
        if (!watchesToTheEnd)
        {
            player.CancelVideo();
            player.WaitUntil(() => player.Sees("Unknown Error"));
            Assert.Equal((0, false), (new VideoLimitManager().TodayVideoExposureCount, player.Sees("AdRewardPopup")));
            return;
        }

        player.Wait(Half - 0.2);
        Assert.False(video.IsRewardEarned);
        player.Wait(0.4);
        Assert.True(video.IsRewardEarned);
        player.Click("Collect reward");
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
