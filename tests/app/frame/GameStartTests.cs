/*
 * These xUnit tests launch the whole game through Scenario.Run and drive it with a scripted
 * player. They then check the scene that came up, the log lines, and the rows that reached the
 * analytics and crash services. A scenario with two lambdas plays two launches in turn, and the
 * second is judged against what the first left behind. State is set on static members such as
 * Stackora, Director and IAPHelper, so it has to be in place before the call that reads it,
 * usually EnterPlay or EnterLobby. Rows are delivered with a delay, which is why waits stand
 * between an action and its check.
 */
using System.Linq;
using CorlaModule.StoreUpdateBase;
using CorlaPlatform.AndroidPerformanceTuner;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;
using Quorvel;
using Scene = Lumivale.Engine.Scene;

namespace Lumivale.Tests;

public class GameStartTests
{
    [Fact]
    public void A_newcomer_gets_the_tutorial_and_one_who_has_done_it_the_lobby() => Scenario.Run(
        first =>
        {
            // With the terms already agreed, the loading scene is still up after 3.9 seconds and
            // no platform context exists yet.
            Platform.IsTOSAgreed = true;
            first.Wait(3.9);
            Assert.Equal(("LoadingScene", null), (Scene.Name, PlatformContext.Instance));
            first.EnterPlay();
            Assert.Equal("PlayScene", SimpleSceneManager.CurrentScene);
            // The player's variant follows from the character codes of the VID: "ab" would give 97
            // + 98 = 195, which is odd, so index 1. The same VID therefore gets the same postfix
            // on each launch.
            Assert.Equal(BalanceVariants.Postfixes[Profile.VID.Sum(letter => letter) % 2], Root.GetPostfix());
            Assert.Null(Scene.Find("Postfixes"));
            // Carried into the second launch, where it makes the title scene come up instead of
            // the play scene.
            Stackora.isTutorialCleared = true;
            first.CloseWindow();
        },
        second =>
        {
            Stackora.hasInstanceData = false;
            second.EnterPlay();
            second.Wait(10);
            Assert.Equal("TitleScene", SimpleSceneManager.CurrentScene);
            Assert.Single(second.Delivered("APPINIT"));
            Assert.Equal(2, second.Delivered("BootTime").Length);
        });

    /// <summary>
    /// The logger hands its lines over from the very start, so the crash reporter hears what goes wrong as the first
    /// scene loads: a component that fails there, and an assertion.
    /// </summary>
    [Fact]
    public void What_goes_wrong_as_the_first_scene_loads_reaches_the_crash_reporter() => Scenario.Run(player =>
    {
        // Replaces the loading scene with one whose single component fails. This has to happen
        // before consent lets the game go on to that scene.
        Scene.Register(LoadingSceneManager.SceneName, () => [new Node("Faulty") { new FailsAsItWakes() }]);
        player.GiveConsentUntil(() => CrashReporter.Records.Read().Count() >= 2);
        player.ExpectException("The loading screen lost its picture");

        // The order matters: the guarded exception is raised before the assertion. Take(2) leaves
        // later reports out of the comparison.
        Assert.Collection(
            CrashReporter.Records.Read().Take(2).Select(report => (string?)report["error"]),
            error => Assert.Contains("InvalidOperationException: The loading screen lost its picture", error),
            error => Assert.Contains("Woke_without_its_picture", error));
    });

    sealed class FailsAsItWakes : Component
    {
        protected override void OnEnable()
        {
            // Guard has to swallow the exception, or the assertion on the next line would not run
            // and the second report would be missing.
            Log.Guard(() => throw new InvalidOperationException("The loading screen lost its picture"));
            Debugger.Assert(false, "Woke without its picture");
        }
    }

    [Fact]
    public void A_platform_that_fails_slowly_is_reported_and_the_game_is_not_loaded() => Scenario.Run(player =>
    {
        // The handler waits 3000 ms, past the 2500 ms limit, and only then throws, so one run
        // yields both the slowness warning and the failure.
        Platform.OnCompleteInitialize += async _ =>
        {
            await MainLoop.Delay(3000);
            throw new InvalidOperationException("no start");
        };
        player.GiveConsentUntil(() => player.HasLogged("no start"));
        player.ExpectException("no start");
        // Five more seconds give the game time to load by mistake; the scene name then shows that
        // it did not.
        player.Wait(5);
        Assert.Equal("LoadingScene", Scene.Name);
        Assert.True(player.HasLogged("Platform.InitAsync_FistWarn)_The_process_took_more_than_2500_ms."));
    });

    /// <summary>
    /// Both limits are exclusive: exactly 1250 ms is silent and exactly 2500 ms still gets the
    /// lower grade. At 2501 ms both limits are passed, yet Assert.Single allows one report, that of
    /// the higher grade.
    /// </summary>
    [Fact]
    public void A_slow_step_is_reported_by_the_grade_whose_limit_it_passed() => Scenario.Run(player =>
    {
        player.EnterLobby();
        (int Milliseconds, string? Report)[] cases =
        [
            (1250, null),
            (1251, "SecondWarn)_The_process_took_more_than_1250_ms."),
            (2499, "SecondWarn)_The_process_took_more_than_1250_ms."),
            (2500, "SecondWarn)_The_process_took_more_than_1250_ms."),
            (2501, "FistWarn)_The_process_took_more_than_2500_ms."),
        ];
        Assert.All(cases, row =>
        {
            // Each row must see its own report only, so the lines of the row before are dropped.
            player.ClearLogs();
            // The tracker is disposed as soon as the clock has skipped, so the skipped time is the
            // length of the step and the report can be read straight away.
            using (ANRLoggingTimeTracker.Get("Step"))
                player.Clock.Skip(TimeSpan.FromMilliseconds(row.Milliseconds));

            string[] reports = [.. player.Logs.Select(line => line.Message).Where(text => text.Contains("(ANRLog"))];
            if (row.Report == null)
                Assert.Empty(reports);
            else
                Assert.Contains($"(ANRLoggingTimeTracker_Step_{row.Report}", Assert.Single(reports));
        });
    });

    /// <summary>
    /// Entering play counts one game: 9 becomes 10 and ads stay off, 10 becomes 11 and they start.
    /// A count already past that point is left alone, as 500 shows.
    /// </summary>
    [Theory]
    [InlineData(9, false, 10)]
    [InlineData(10, true, 11)]
    [InlineData(500, true, 500)]
    public void Ads_wait_for_the_eleventh_game_and_stop_when_bought_off(int played, bool run, int counted) =>
        Scenario.Run(player =>
        {
            Director.PlayCountForAd = played;
            player.EnterPlay();
            Assert.Equal((run, counted), (AdManager.Instance!.Running, Director.PlayCountForAd));

            // Videos are there from the first game, interstitials from the eleventh, and a banner never: the play
            // screen has no room for one.
            player.Wait(2);
            // The comparison with true makes a missing interstitial count as not loaded, which the
            // row with ads held back needs.
            Assert.Equal(
                (true, run, false),
                (AdManager.Instance.IsPossibleToShowVideo(), AdManager.Instance.InterstitialInst?.IsLoaded(PlaySceneHandler.SceneName) == true,
                    player.Sees("BannerAd")));
            // Gaining the item stops the ads at once; no frame is stepped before the check.
            Wallet.Gain("adfree", 1);
            Assert.False(AdManager.Instance.Running);
        });

    /// <summary>
    /// A player who has paid is shown no ads, whether the purchase came before this launch, with its games long past
    /// the eleventh, or while ads were held back.
    /// </summary>
    [Theory]
    [InlineData(true, 500, 500)]
    [InlineData(false, 9, 11)]
    public void A_player_who_pays_is_spared_the_ads(bool paidBefore, int played, int counted) =>
        Scenario.Run(player =>
        {
            // In the second row the first entry raises 9 to 10 with ads still held back. The
            // player then pays, and the next entry raises the count to 11, where ads would
            // otherwise start. In the first row the count stays at 500.
            Director.PlayCountForAd = played;
            IAPHelper.IsRich = paidBefore;
            player.EnterPlay();
            IAPHelper.IsRich = true;
            player.EnterPlayScreen();
            // The scene change has to finish first, so that a late start of the ads would be seen.
            player.WaitUntil(() => SimpleSceneManager.isStable);
            Assert.Equal((false, counted), (AdManager.Instance!.Running, Director.PlayCountForAd));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_due_update_is_announced_only_after_the_tutorial(bool isTutorialCleared) => Scenario.Run(player =>
    {
        Stackora.isTutorialCleared = isTutorialCleared;
        // The store's scripted version matches the versionCode in the server's answer below.
        AppUpdateManager.ScriptedVersionCode = 90_000_001;
        player.Http.Answer("/api/storeupdate/lumivale", "[{versionCode:90000001,priority:3}]");
        player.EnterPlay();
        player.Await(StoreUpdateChecker.InitializeAsync());
        player.Wait(1);

        Assert.True(StoreUpdateChecker.IsNeedUpdate());
        // The update counts as needed in both rows; only the announcement depends on the tutorial.
        Assert.Equal(isTutorialCleared, SimpleOverlayManager.IsOpened(StoreUpdateAlarm.OverlayName));
    });

    [Fact]
    public void Three_games_are_reported_at_a_pause_of_the_first_run_only() => Scenario.Run(
        first =>
        {
            first.EnterLobby();
            // The query is lazy, so the pauses happen in order while Assert.Equal walks it. Totals
            // are cumulative: two games report nothing, three add one report and four add another.
            Assert.Equal([0, 1, 2], new[] { 2, 3, 4 }.Select(games => ReportsAfterPause(first, games)));
            Assert.Equal("4", (string?)AppsFlyer.Records.ValueOf("af_play_3times_over", "af_play_count"));
            first.CloseWindow();
        },
        second =>
        {
            // The second launch is measured against this count, not zero, since reports of the
            // first launch may still be in the records.
            int earlier = AppsFlyer.Records.EventNames("af_play_3times_over").Length;
            second.EnterLobby();
            Assert.Equal(earlier, ReportsAfterPause(second, games: 5));
        });

    [Fact]
    public void A_timing_goes_out_in_rows_of_fifteen_and_an_unknown_one_as_an_assertion() => Scenario.Run(player =>
    {
        player.EnterLobby();
        // This call opens the timing, so the fifteen steps after it close fifteen intervals and
        // fill v1 to v15 of the first row. The clock does not move between them, hence "0" in v15.
        // The half second before EndWithCheck becomes the sixteenth interval and lands in v1 of
        // the second row.
        TimeTrackLogger.CheckTime("Load", "starts the timing");
        for (int step = 0; step < 15; step++)
            TimeTrackLogger.CheckTime("Load", "step");
        player.Wait(0.5);
        TimeTrackLogger.EndWithCheck("Load");
        // Ending a timing that was never started must yield a custom_assert row and not an
        // exception.
        TimeTrackLogger.EndTimeCheck("Unknown");
        player.Wait(20);

        Assert.Equal("0", (string?)Assert.Single(player.Delivered("TimeTrack_Load_1"))["v15"]);
        Assert.InRange((int)Assert.Single(player.Delivered("TimeTrack_Load_2"))["v1"]!, 499, 501);
        JObject report = Assert.Single(player.Delivered("custom_assert"));
        Assert.Equal(("TimeTrackLogger.TimeCheckPoint", 99), ((string?)report["v1"], ((string)report["v3"]!).Length));
    });

    [Fact]
    public void The_tuner_records_a_timed_phase_with_its_annotation() => Scenario.Run(player =>
    {
        player.Step(2);
        // The call before and the call after take the same arguments; together they give one
        // record that spans the second between them.
        AndroidPerformanceTunerRunner.OnBeforePhaseOfInitAsync(3, 6, "Quorvel.Module.InitAsync");
        player.Wait(1);
        AndroidPerformanceTunerRunner.OnAfterPhaseOfInitAsync(3, 6, "Quorvel.Module.InitAsync");

        JObject record = Assert.Single(AndroidPerformanceTunerRunner.Tuner!.Records.Read("loadingTime"));
        // 2 << 3 is 16, so the decoded annotation must be exactly the two bytes 16 and 4.
        Assert.Equal([2 << 3, 4], Convert.FromBase64String((string)record["annotation"]!));
        Assert.Equal(1, (double)record["seconds"]!, 2);
    });

    [Fact]
    public void A_games_stage_row_and_its_spending_arrive_under_one_stage_id() => Scenario.Run(player =>
    {
        player.StartGame(board: "5 5 . 7 7");
        player.Drag((0, 0), (1, 0));
        StorePopup.UseCoin(Press.Scripted("the test sets the balance"), 10, "TEST");
        player.WaitForBoard();
        player.Game.EndGame(false);
        player.WaitUntil(() => player.Delivered("Clearinfo").Length > 0);

        JObject row = Assert.Single(player.Delivered("Clearinfo"));
        // Beyond the first 27 fields the row must hold v1 to v15 and nothing else, in that order,
        // so a field added, dropped or moved fails here.
        Assert.Equal(Enumerable.Range(1, 15).Select(i => $"v{i}"),
            row.Properties().Skip(27).Select(field => field.Name));
        Assert.Equal(["0", "-1_0", "9999_0_9999_0", "MASTER"],
            new[] { "v1", "v4", "v6", "v11" }.Select(v => (string?)row[v]));
        // Other Tessaly rows may be delivered too; exactly one may be a "Use".
        JObject spent = Assert.Single(player.Delivered("Tessaly"), entry => (string?)entry["v2"] == "Use");
        Assert.Equal((string?)row["v3"], (string?)spent["v4"]);
        Assert.Equal((string?)row["v3"], (string?)AnalyticsService.Records.ValueOf("Clearinfo", "v3"));
    });

    /// <summary>
    /// Sets the play count, then loses and regains focus with a frame after each so that the game
    /// handles both. Returns the total number of reports so far, not the number this pause added.
    /// </summary>
    static int ReportsAfterPause(Player player, int games)
    {
        Stackora.playCount = games;
        player.LoseFocus();
        player.Step();
        player.Focus();
        player.Step();
        return AppsFlyer.Records.EventNames("af_play_3times_over").Length;
    }
}
