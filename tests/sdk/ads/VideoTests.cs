using System.Linq;
using System.Text.RegularExpressions;
using CorlaModule.Core;
using Lumivale.StandIns;
using Quorvel.Promotion;
using static Quorvel.Promotion.Video.Result;

namespace Lumivale.Tests;

public class VideoTests
{
    // These tests play videos through the ad manager itself, with no screen that a press would lead from.
    static VideoSpend Watched => AdManager.Approve(Press.Scripted("the test plays a video"), "Coins")!;

    [Fact]
    public void A_video_plays_on_a_fresh_install() => Scenario.Run(player =>
    {
        player.EnterPlay();
        var results = AdManager.Instance!.AskVideo();
        player.WatchVideo();
        Assert.Equal([COMPLETE_SHOW], results);
    });

    /// <summary>
    /// The door takes the zone of the show it leads to, and says when there is none; a show of a spent approval plays
    /// nothing.
    /// </summary>
    [Fact]
    public void A_video_without_a_zone_or_shown_twice_is_a_fault_of_the_callers() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        // The missing zone does not block the approval; it is only logged.
        Assert.NotNull(AdManager.Approve(Press.Scripted("the test asks with no zone"), null!));
        Assert.True(player.HasLogged("AdManager.ShowVideo_zone_is_null"));

        // Each read of Watched makes a new approval, so it is held in a variable here to be shown
        // twice.
        VideoSpend video = Watched;
        List<Video.Result> results = [];
        ads.ShowVideo(video, results.Add);
        player.WatchVideo();
        ads.ShowVideo(video, results.Add);
        player.LookAway();
        // The second show answers its caller as well, so a spent approval is refused with a result
        // and not in silence.
        Assert.Equal([COMPLETE_SHOW, NOT_POSSIBLE_TO_SHOW], results);
        Assert.True(player.HasLogged("AdManager.ShowVideo_the_video_has_been_shown"));
    });

    [Theory]
    [InlineData(true, AdFault.None, COMPLETE_SHOW)]
    [InlineData(false, AdFault.None, USER_CANCELED)]
    [InlineData(true, AdFault.ReportsCloseTwice, COMPLETE_SHOW)]
    [InlineData(false, AdFault.ReportsCloseTwice, USER_CANCELED)]
    [InlineData(true, AdFault.LosesCloseReport, COMPLETE_SHOW)]
    [InlineData(false, AdFault.LosesCloseReport, USER_CANCELED)]
    [InlineData(true, AdFault.FailsToShow, SHOW_FAILED)]
    public void Each_caller_gets_one_result_and_the_units_keep_loading(
        bool watches, AdFault fault, Video.Result expected) => Scenario.Sdk(player =>
    {
        // One more show than there are units, and with ads not running.
        const int Shows = 4;
        // With no mode given, Run is never called: videos have to work while ads are not running.
        AdManager ads = player.StartAds(mode: null);
        for (int i = 0; i < Shows; i++)
        {
            AdScript.Faults.Enqueue(fault);
            var results = ads.AskVideo();
            Assert.True(ScreenLock.IsLock);
            // For a show that fails this wait is enough to deliver the result. For the others the
            // ad is still open, and coming back to the window must not end it.
            player.LookAway();
            if (fault != AdFault.FailsToShow)
            {
                Assert.Empty(results);
                (watches ? player.WatchVideo : (Action)player.CancelVideo)();
            }

            // This return is what makes up for a lost close report. With a close reported twice it
            // gives the second report time to arrive, and the list must still hold one result.
            player.LookAway();
            Assert.Equal([expected], results);
            Assert.False(ScreenLock.IsLock || Application.IsPaused || Audio.Paused);
        }

        // A show that fails is counted here too, whereas the daily count below moves only for a
        // completed one.
        Assert.Equal(Shows, ads.ImpressionCount);
        Assert.Equal(expected == COMPLETE_SHOW ? Shows : 0, new VideoLimitManager().TodayVideoExposureCount);
    });

    [Fact]
    public void An_expired_ad_fails_at_once_is_replaced_and_no_resume_pays_for_it() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        // The unit is remembered so that the last check can ask the very same object whether it
        // has loaded a new ad.
        Video unit = ads.VideoInst!;
        AdScript.ExpireLoadedAds();
        var results = ads.AskVideo();
        player.Step(2);
        Assert.False(ScreenLock.IsLock);

        player.LookAway();
        // The return to the window adds no second result, so the failed show is not turned into a
        // completed one.
        Assert.Equal([SHOW_FAILED], results);
        Assert.True(unit.IsAvailable);
    });

    [Fact]
    public void Loads_wait_for_the_network_and_failed_ones_are_retried() => Scenario.Sdk(player =>
    {
        List<string> requests = [];
        AdScript.Requested = (unit, _) => requests.Add(unit);
        // While the network's start is held back, no load may be requested.
        AdScript.HoldsStart = true;
        AdScript.LoadError = "No fill";
        AdManager ads = player.StartAds();
        Assert.Empty(requests);

        AdScript.HoldsStart = false;
        player.Wait(1);
        // Three video units and one interstitial are asked for, once each, as soon as the start is
        // let through.
        Assert.Equal(["sample-video", "sample-video", "sample-video", "sample-interstitial"], requests);
        var video = ads.AskVideo();
        var interstitial = ads.AskInterstitial();
        // The refusal is not delivered inside the call: the list is still empty here and is filled
        // by the time of the last checks.
        Assert.Empty(video);

        AdScript.LoadError = null;
        // This is at most 29 seconds after the loads failed, too early for the retry. The two
        // seconds that follow carry it past 30.
        player.Wait(28);
        Assert.False(ads.IsPossibleToShowVideo());
        player.Wait(2);
        Assert.True(ads.IsPossibleToShowVideo() && ads.IsPossibleToShowInterstitial("Door", true));
        Assert.Equal([NOT_POSSIBLE_TO_SHOW], video);
        Assert.Equal([Interstitial.Result.NOT_POSSIBLE_TO_SHOW], interstitial);
    });

    /// <summary>
    /// The limit is inclusive: 2048 MB still gives one request, and one megabyte more gives three.
    /// </summary>
    [Theory]
    [InlineData(2048, 1)]
    [InlineData(2049, 3)]
    public void A_device_of_two_gigabytes_or_less_asks_for_one_video_at_a_time(int memoryMb, int asked) =>
        Scenario.Sdk(new Setup { MemoryMb = memoryMb }, player =>
        {
            int videos = 0;
            AdScript.Requested = (unit, _) => videos += unit == "sample-video" ? 1 : 0;
            AdScript.LoadError = "No fill";
            player.StartAds();
            Assert.Equal(asked, videos);
        });

    [Fact]
    public void Every_video_load_is_reported_with_its_unit_and_how_it_ended() => Scenario.Sdk(player =>
    {
        var sender = RecordingSender.Register();
        AdScript.LoadError = "No fill";
        player.StartAds();
        // The first round of loads has failed by now, so clearing the error lets the next round
        // succeed and each unit reports one failure and one success.
        AdScript.LoadError = null;
        player.Wait(30);

        // The time that each load took goes between the outcome and the message.
        const string Head = "^VideoLoadResult v1=AdMob v2=(.*) v3=(.*) v4=[0-9:.]+ v5=";
        string[] units = ["sample-video-1", "sample-video-2", "sample-video-3"];
        // The pattern cuts each row down to unit, outcome and message: "v2=sample-video-1 v3=Fail
        // v4=0.1 v5=No fill" becomes "sample-video-1 Fail No fill". The order counts too, with the
        // three failures before the three successes.
        Assert.Equal(
            [.. units.Select(unit => $"{unit} Fail No fill"), .. units.Select(unit => $"{unit} Success Success")],
            sender.Take("VideoLoadResult").Select(row => Regex.Replace(row, Head, "$1 $2 ")));
    });

    [Fact]
    public void A_second_show_is_refused_but_one_from_a_close_callback_gets_its_own_close() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        List<Video.Result> first = [], chained = [];
        ads.ShowVideo(Watched, result =>
        {
            first.Add(result);
            // The next show starts while the close of the first is still being handled, and must
            // not be refused as a show on top of another.
            ads.ShowVideo(Watched, chained.Add);
        });
        // Both are asked for while the first video is open, so both are refused without disturbing
        // it.
        var intruder = ads.AskVideo();
        var interstitial = ads.AskInterstitial();

        player.WatchVideo();
        // The lock now belongs to the chained video, which the end of the first must not have
        // released.
        Assert.True(ScreenLock.IsLock);
        player.CancelVideo();
        player.LookAway();

        Assert.Equal([COMPLETE_SHOW], first);
        // The first video was watched and the chained one cancelled, so differing results show
        // that neither close was credited to the other show.
        Assert.Equal([USER_CANCELED], chained);
        Assert.Equal([NOT_POSSIBLE_TO_SHOW], intruder);
        Assert.Equal([Interstitial.Result.NOT_POSSIBLE_TO_SHOW], interstitial);
        Assert.False(ScreenLock.IsLock);
    });

    [Theory]
    [InlineData(29, USER_CANCELED)]
    [InlineData(30, COMPLETE_SHOW)]
    public void A_cancel_after_thirty_seconds_counts_as_watched(int seconds, Video.Result expected) =>
        Scenario.Sdk(player =>
        {
            var sender = RecordingSender.Register();
            var results = player.StartAds().AskVideo();
            // The extra tenth puts the two cases at 29.1 and 30.1 seconds, clearly on either side
            // of the threshold.
            player.Wait(seconds + 0.1);
            // The ad itself reports that it was not watched to the end, so a completed result can
            // only come from the time spent.
            player.WaitForAd<VideoAdScreen>().Finish(false);
            Assert.Equal([expected], results);

            bool counted = expected == COMPLETE_SHOW;
            Assert.Equal(counted ? 1 : 0, new VideoLimitManager().TodayVideoExposureCount);
            string[] reported =
                ["UserCanceledRewardAds v1=USER_CANCELED v2=VIDEO v3=Coins v4=SampleAdapter", "AEO_RVADS v1=1"];
            // Only the late cancel is reported, in two rows. The short one must leave neither, so
            // the expected list is empty.
            Assert.Equal(
                counted ? reported : [],
                sender.Take().Where(row => row.StartsWith("UserCanceledRewardAds ") || row.StartsWith("AEO_RVADS ")));
        });

    /// <summary>
    /// The Thai culture's calendar counts years 543 ahead. The stored day must nevertheless carry
    /// the Gregorian year, which the check on the preference shows.
    /// </summary>
    [Fact]
    public void The_daily_limit_survives_a_relaunch_and_ends_at_midnight() => Scenario.Sdk(
        new Setup { Culture = "th-TH" },
        first =>
        {
            AdManager ads = first.StartAds();
            ads.GetRemotePromotion("""{"interstitialTriggerLevel":0,"rewardDailyLimit":1}""");
            // Text that cannot be parsed must not disturb the limit of 1 just set: the next launch
            // still enforces it.
            ads.GetRemotePromotion("not JSON");
            ads.AskVideo();
            first.WatchVideo();
        },
        second =>
        {
            AdManager ads = second.StartAds();
            // The level of 0 sent in the first launch is not in force here, although the daily
            // limit from the same text is.
            Assert.Equal(10, ads.InterstitialTriggerLevel);
            var results = ads.AskVideo();
            second.Step(2);
            Assert.Equal([DAILY_LIMIT_REACHED], results);
            AlertScreen alert = Assert.IsType<AlertScreen>(SystemScreen.Top);
            Assert.Equal("Reward Ad Limit Reached Today", alert.Title);
            Assert.Contains("watched 1 out of 1", alert.Message);
            Assert.Equal("2026-03-04", Prefs.GetString(VideoLimitManager.LastVideoWatchedDateKey));

            // A day later the limit no longer holds, and the count of watched videos is back to 0
            // without another launch.
            second.Clock.Skip(TimeSpan.FromDays(1));
            second.LookAway();
            Assert.True(ads.IsPossibleToShowVideo(out Video.AdShowStatusResult status));
            Assert.Equal((Video.AdShowStatus.SHOWABLE, 0), (status.adShowStatus, status.todayAdExposureCount));
        });

    [Fact]
    public void The_checker_reports_a_long_ad_and_the_killer_ends_only_the_next_show() => Scenario.Sdk(player =>
    {
        AdManager ads = player.StartAds();
        var sender = RecordingSender.Register();
        ads.SetUseAdsChecker(true, "Stuck?");
        ads.SetAdsCheckerVideoLimit(1000);
        // The time for the killer is longer than the checker's, so the question comes up first and
        // can be answered before the ad is ended.
        ads.ReserveKillAds(3);
        var killed = ads.AskVideo();
        player.Wait(1.5);
        player.Click("Ok");
        // With the 1.5 seconds before, this passes the killer's 3. The ad is gone without the
        // player closing it, and the show counts as completed.
        player.Wait(2);
        Assert.Equal([COMPLETE_SHOW], killed);
        Assert.Null(SystemScreen.Top);
        Assert.Equal(["AdsChecker v1=True v2=VIDEO v3=Coins v4=SampleAdapter"], sender.Take("AdsChecker"));

        ads.SetUseAdsChecker(false);
        var next = ads.AskVideo();
        // Four seconds would have been enough to be killed again, but the reservation was spent on
        // the first show, so this one is still open to be cancelled.
        player.Wait(4);
        player.CancelVideo();
        Assert.Equal([USER_CANCELED], next);
        Assert.Equal(["v1=chance", "v1=delay", "v1=fail"], sender.Take("impression").Select(row => row.Split(' ')[1]));
    });
}
