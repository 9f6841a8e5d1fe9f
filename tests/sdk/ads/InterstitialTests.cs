/*
 * Checks when an interstitial may be shown, what its caller is told, and when the banner is
 * visible. AdRig starts the ads with two zones, "Door", which is always due, and "Gate", which
 * needs 60 seconds since the last ad. Faults are queued before the ad is asked for, and LookAway
 * stands for leaving the game and coming back, after which lost reports are made up for.
 */
using CorlaModule.Core;
using Lumivale.StandIns;
using Quorvel.Promotion;
using static Quorvel.Promotion.Interstitial.Result;

namespace Lumivale.Tests;

public class InterstitialTests
{
    /// <summary>
    /// The first and last cases have the same fault: the last one differs by expiring the loaded ad
    /// before the show.
    /// </summary>
    [Theory]
    [InlineData(AdFault.None, CLICKED)]
    [InlineData(AdFault.RecordsNoImpression, CLOSED)]
    [InlineData(AdFault.ReportsCloseTwice, CLICKED)]
    [InlineData(AdFault.FailsToShow, SHOW_FAILED)]
    [InlineData(AdFault.None, NOT_LOADED)]
    public void Each_caller_gets_one_result_and_a_new_ad_is_loaded(AdFault fault, Interstitial.Result expected) =>
        Scenario.Sdk(player =>
        {
            AdManager ads = player.StartAds();
            var sender = RecordingSender.Register();
            AdScript.Faults.Enqueue(fault);
            if (expected == NOT_LOADED)
                AdScript.ExpireLoadedAds();
            var results = ads.AskInterstitial();
            // The ad is still open in the two seen cases, and leaving the window and returning
            // must not be taken for its close.
            player.LookAway();
            bool isSeen = expected is CLICKED or CLOSED;
            if (isSeen)
                player.CloseInterstitial();
            player.LookAway();
            Assert.Equal([expected], results);
            Assert.False(ScreenLock.IsLock);
            Assert.Equal(isSeen ? ["AEO_INADS v1=1"] : [], sender.Take("AEO_INADS "));

            // CloseInterstitial needs an ad on the screen, so this second round shows that another
            // was loaded after the first ended, failed or expired.
            ads.AskInterstitial();
            player.CloseInterstitial();
        });

    [Fact]
    public void A_lost_close_report_is_made_up_for_after_the_return_to_the_game() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        AdScript.Faults.Enqueue(AdFault.LosesCloseReport);
        var results = ads.AskInterstitial();
        player.Wait(10);
        // Waiting alone brings no result while the ad is open; only the return to the game may.
        Assert.Empty(results);

        player.CloseInterstitial();
        player.Wait(3);
        Assert.Equal([CLOSED], results);
        Assert.False(ScreenLock.IsLock);
    });

    [Fact]
    public void The_gate_minds_zones_skips_intervals_and_running() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        // Asking has a side effect: a pending skip is used up by the question, which is why the
        // pair below reads false and then true.
        bool IsDue() => ads.IsPossibleToShowInterstitial("Gate", false);

        ads.SkipInterstitialOnce();
        // Zone names are case-sensitive. Neither of these questions uses up the skip, since the
        // next one is still refused by it.
        Assert.False(ads.IsPossibleToShowInterstitial("Gate", true) || ads.IsPossibleToShowInterstitial("gate", false));
        Assert.Equal((false, true), (IsDue(), IsDue()));

        ads.SkipInterstitial(60);
        // The later call replaces the longer one: after 2.1 seconds the gate is open again, not
        // after 60.
        ads.SkipInterstitial(2);
        Assert.False(IsDue());
        player.Wait(2.1);
        Assert.True(IsDue());

        // A video counts as the last ad too, even a cancelled one. The gate is shut at 59 seconds
        // and open at 60.5.
        ads.AskVideo();
        player.CancelVideo();
        player.Wait(59);
        Assert.False(IsDue());
        player.Wait(1.5);
        Assert.True(IsDue());

        ads.Stop();
        Assert.False(IsDue());
    });

    [Fact]
    public void A_resume_zone_spares_the_return_from_a_video_and_the_one_after() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds(zones: """[{"Name":"resume","When":"IN","Interval":0}]""");
        ads.AskVideo();
        player.WatchVideo();
        player.LookAway();
        // The return from the video and this first one after it bring no ad; the next return does.
        Assert.Null(SystemScreen.Top);

        player.LookAway();
        Assert.IsType<InterstitialAdScreen>(SystemScreen.Top);
    });

    /// <summary>
    /// Malformed text falls back to the packaged zones, whose first is ResultPopup. An empty list
    /// is well formed, so it wins and leaves no zones.
    /// </summary>
    [Theory]
    [InlineData("""[{"Name":"Mine","When":1,"Interval":5}]""", "Mine")]
    [InlineData("""[{"Name":"Mi""", "ResultPopup")]
    [InlineData("[null]", "ResultPopup")]
    [InlineData("<html>", "ResultPopup")]
    [InlineData("[]", null)]
    public void Stored_zones_beat_the_packaged_ones_unless_they_are_malformed(string stored, string? firstZone) =>
        Scenario.Sdk(
            first =>
            {
                first.StartAds(zones: null);
                Assert.Equal("success", AdManager.Config!.Validate());
                Prefs.SetString("InterstitialZone", stored);
                first.CloseWindow();
            },
            second =>
            {
                second.StartAds(zones: null);
                Assert.Equal(firstZone, AdManager.Config!.zoneList?[0].Name);
            });

    [Fact]
    public void The_banner_shows_on_its_strip_only_in_its_mode_and_while_ads_run() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        bool IsShown()
        {
            player.Wait(0.2);
            // The banner and its background must come and go together, so each look at the one
            // also checks the other.
            Assert.Equal(player.Sees("BannerAd"), player.Sees("BannerBackground"));
            return player.Sees("BannerAd");
        }

        Assert.False(IsShown());
        ads.Stop();
        // AdRig started the ads in a mode without the banner; running again with the default mode
        // brings it out.
        ads.Run();
        Assert.True(IsShown());
        ads.HideBanner();
        Assert.False(IsShown());
        ads.BannerReload();
        Assert.True(IsShown());
        ads.Stop();
        Assert.False(IsShown());
    });
}
