/*
 * Plays whole games through a simulated player and counts the interstitials that come between
 * them. Each lambda given to Scenario.Run is one launch, and the second carries on from what the
 * first left behind. StartWithAdsDue gets past the free entries by setting the play count, while
 * EnterAndLeave plays entries that must show no ad. QuitGame and EndGame are the two ways out of a
 * game, and the caller deals with the ad or scene that follows.
 */
using CorlaModule.Core;
using Lumivale.StandIns;

namespace Lumivale.Tests;

/// <summary>When a player meets an interstitial, with the packaged zones.</summary>
public class InterstitialJourneyTests
{
    const int AdFreeEntries = 10;

    static int AdsShown => AdManager.Instance!.ImpressionCount;

    [Fact]
    public void The_first_ten_entries_are_free_of_ads_however_they_are_spread_over_launches() => Scenario.Run(
        first =>
        {
            EnterAndLeave(first, times: AdFreeEntries - 1);
            first.CloseWindow();
        },
        second =>
        {
            EnterAndLeave(second, times: 1);
            // With 9 entries before the relaunch and 1 after it, this is the eleventh, the first
            // whose exit must bring an ad.
            second.StartGame();
            QuitGame(second);
            second.CloseInterstitial();
            second.WaitForScene(TitleSceneHandler.SceneName);

            // The next one has to wait for its interval.
            EnterAndLeave(second, times: 1);
            Assert.Equal(1, AdsShown);
        });

    [Fact]
    public void A_due_ad_waits_until_the_result_is_closed_and_the_next_game_starts_behind_it() => Scenario.Run(player =>
    {
        StartWithAdsDue(player);
        DailyRewardPopup.DidGainedTodayReward = true;
        player.LookAway();
        player.WaitForBoard();
        foreach (string popup in (string[])[PausePopupHandler.PopupName, StorePopup.PopupName])
        {
            player.OpenPopup(popup);
            player.PressEscape();
            player.WaitForNoPopup();
        }

        EndGame(player);
        Assert.Equal(0, AdsShown);

        player.ClickWhenReady("Retry");
        player.WaitForAd<InterstitialAdScreen>();
        // The finished game still counts as over while the ad is up; the new one begins only after
        // the ad is closed.
        Assert.True(Stackora.isGameOver);
        player.CloseInterstitial();
        player.WaitUntil(() => !Stackora.isGameOver);
        player.WaitForBoard();
        Assert.False(ScreenLock.IsLock);

        EndGame(player);
        player.ClickWhenReady("Home");
        // The title is reached with no ad to close, and the count stays at 1: the ad just seen
        // puts off the next.
        player.WaitForScene(TitleSceneHandler.SceneName);
        Assert.Equal(1, AdsShown);
    });

    [Fact]
    public void Any_purchase_ends_interstitials_for_good_and_leaves_the_videos() => Scenario.Run(
        first =>
        {
            StartWithAdsDue(first);
            first.OpenPopup(StorePopup.PopupName);
            MyShopItem row = Scene.FindFirst<MyShopItem>()!;
            first.WaitUntil(() => Press.WouldBeDeliberate(row));
            first.Click(row);
            first.ClickWhenReady("Buy");
            first.WaitUntil(() => !AdManager.Instance!.Running);

            // A purchase also opens a short skip window, which must not be what keeps the ad away.
            first.Wait(55);
            first.PressEscape();
            first.WaitForNoPopup();
            QuitGame(first);
            first.WaitForScene(TitleSceneHandler.SceneName);
            Assert.Equal(0, AdsShown);
        },
        second =>
        {
            EnterAndLeave(second, times: 1);
            Assert.False(AdManager.Instance!.Running);
            Assert.True(Stackora.CanShowRewardAd(""));
        });

    static void StartWithAdsDue(Player player)
    {
        Director.PlayCountForAd = AdFreeEntries + 1;
        player.StartGame(board: "1 2 1");
        player.WaitUntil(() => AdManager.Instance!.IsPossibleToShowInterstitial(PlaySceneHandler.SceneName, false));
    }

    static void EnterAndLeave(Player player, int times)
    {
        player.EnterLobby();
        // Read after the lobby is entered and compared as a difference, so the helper also works
        // once an ad has been shown.
        int before = AdsShown;
        for (int i = 0; i < times; i++)
        {
            player.StartGame();
            QuitGame(player);
            player.WaitForScene(TitleSceneHandler.SceneName);
        }

        Assert.Equal(before, AdsShown);
    }

    /// <summary>
    /// Stops at the click without waiting for the title, because a due interstitial comes first and
    /// must be closed by the caller.
    /// </summary>
    static void QuitGame(Player player)
    {
        player.ClickToOpen("Pause", PausePopupHandler.PopupName);
        player.ClickToOpen("Home", QuitPopupOnPlay.PopupName);
        player.Click("Quit");
    }

    static void EndGame(Player player)
    {
        player.Game.EndGame(clear: false);
        player.WaitForPopup(ResultPopupHandler.PopupName);
        // Leaves time for an ad to appear, so that a count read next would include it.
        player.Wait(2.5);
    }
}
