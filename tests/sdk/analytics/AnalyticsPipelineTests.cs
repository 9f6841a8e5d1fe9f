/*
 * Follows analytics events from the logging calls to the senders, with a recording sender in the
 * place of a vendor. The tests cover the rules on the way: which senders a mask selects, how names
 * and values are written, consent, calls from other threads, sessions, backups and stages. Where a
 * sender is registered matters: after the launch it misses the start-up rows, before it it catches
 * them. Taking rows removes them from later takes, so a second take shows only what is new.
 */
using System.Threading;
using CorlaPlatform.AnalyticsBase;
using Lumivale.StandIns;
using Quorvel;
using static CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace Lumivale.Tests;

public class AnalyticsPipelineTests
{
    [Fact]
    public void An_event_reaches_the_senders_in_its_mask_with_clean_names_and_invariant_values() => Scenario.Sdk(
        new Setup { Culture = "de-DE" },
        player =>
        {
            player.Launch();
            var nimbro = RecordingSender.Register(NIMBRO);
            var both = RecordingSender.Register(FIREBASE | APPSFLYER);
            // A sender for NIMBRO is already registered, so a second one with that mask is
            // refused.
            Assert.False(AnalyticsHelper.AddSender(new RecordingSender(NIMBRO)));

            // Without a mask the event reaches only the NIMBRO sender. The hyphen and the space
            // become underscores, null becomes an empty value, and 1.5 keeps its point although
            // German writes a comma.
            Assert.True(AnalyticsHelper.LogEvent("a-b c", 1.5f, null));
            Assert.True(AnalyticsHelper.LogEvent("named", ALL, new EventParameters().Add("x y", null).SetValues([7])));
            // Both keys become x_y once cleaned, so the whole event is refused rather than one
            // value overwriting the other.
            Assert.False(AnalyticsHelper.LogEvent("clash", ALL, new EventParameters().Add("x y", 1).Add("x_y", 2)));
            Assert.False(AnalyticsHelper.LogEvent("absent", ALL, eventParameters: null));

            Assert.Equal(["a_b_c v1=1.5 v2=", "named x_y= v1=7"], nimbro.Take());
            Assert.Equal(["named x_y= v1=7"], both.Take());
        });

    [Fact]
    public void A_sender_that_changes_its_parameters_and_throws_does_not_affect_the_next() => Scenario.Sdk(player =>
    {
        player.Launch();
        // This sender is registered ahead of the plain one, so a shared parameter set would show
        // up there as an extra vid, and an escaping exception as a missing row.
        RecordingSender.Register(APPSFLYER).BeforeRecording = parameters =>
        {
            parameters.Add("vid", "mine");
            throw new InvalidOperationException();
        };
        var next = RecordingSender.Register();

        Assert.True(AnalyticsHelper.LogEvent("e", ALL, new Dictionary<string, string> { ["k"] = "1" }));

        Assert.Equal(["e k=1"], next.Take());
    });

    [Fact]
    public void In_the_consent_region_nothing_is_sent_or_held_before_the_terms_are_agreed() => Scenario.Sdk(
        new Setup { Country = "DE" },
        player =>
        {
            player.Launch();
            var sender = RecordingSender.Register();
            Assert.False(AnalyticsHelper.LogEvent("early"));
            AnalyticsHelper.SetUserProperty("early", "1");

            // Agreeing sends its own event and property. The early ones were dropped, not queued,
            // so they do not follow it.
            Platform.IsTOSAgreed = true;

            Assert.Equal(["TOS_Agreed v1=1"], sender.Take());
            Assert.Equal(new() { ["agreed_tos"] = "True" }, sender.Properties);

            Platform.IsTargetingAdsAgreed = false;
            Assert.Equal(["Targeting_Ads_Agreed v1=0"], sender.Take());
        });

    [Fact]
    public void An_event_from_another_thread_is_sent_once_at_the_next_resume() => Scenario.Sdk(player =>
    {
        AnalyticsRig.Launch(player);
        var sender = RecordingSender.Register();
        var worker = new Thread(() => AnalyticsHelper.LogEvent("worker", 1));
        worker.Start();
        // Joining makes sure the event was logged before the first focus change, so the first
        // resume must deliver it and the second must find nothing left.
        worker.Join();

        foreach (var expected in new[] { 1, 0 })
        {
            player.LoseFocus();
            Assert.Empty(sender.Take("worker"));
            player.Focus();
            Assert.Equal(expected, sender.Take("worker").Length);
        }
    });

    [Fact]
    public void Each_session_ends_once_and_its_time_counts_once() => Scenario.Sdk(player =>
    {
        var sender = RecordingSender.Register();
        AnalyticsRig.StartVendors(player);
        var seconds = 0f;
        foreach (var endSession in new[] { player.LoseFocus, player.CloseWindow })
        {
            player.Focus();
            player.Wait(10);
            // The elapsed time is read just before the session ends, so the sum can be compared
            // with the stored total. The two rounds end by losing focus and by closing the window.
            seconds += Profile.ElapseTime;
            endSession();
        }

        Assert.Equal(seconds, Prefs.GetFloat("AccumSessionTime", 0), tolerance: 0.1);
        Assert.Equal(2, Profile.AccumSessionCount);
        Assert.Contains("AEO_SESS_2 v1=1", sender.Rows);
        Assert.Equal(2, sender.Take("session ").Length);
    });

    [Fact]
    public void Start_up_sets_the_user_properties_and_reports_a_refusing_plug_in() => Scenario.Sdk(player =>
    {
        var sender = RecordingSender.Register();
        DeviceScript.FailsToStart = true;
        AnalyticsRig.StartVendors(player);

        // Despite its name, the prefix is put after the version, and setting it after start-up
        // still updates both v and iv.
        Profile.SetPrefix(".b");

        Assert.Equal(Profile.VID, AnalyticsHelper.GetUserProperty("vid", NIMBRO));
        Assert.Equal(Profile.InstallTimeStr, sender.Properties["it"]);
        Assert.Equal(Application.Version + ".b", sender.Properties["v"]);
        Assert.Equal(Application.Version + ".b", sender.Properties["iv"]);
        Assert.Equal(["TS_AsycTaskNotExist v1= v2="], sender.Take("TS_"));
    });

    [Fact]
    public void A_backed_up_event_is_sent_at_the_next_launch_only() => Scenario.Sdk(
        first =>
        {
            first.Launch();
            BackupHandler.BackupLogEvent("late", NIMBRO, new EventParameters().Add("k", "x").SetValues([2]));
            Prefs.Save();
        },
        second =>
        {
            // The sender is registered before the launch because the backed-up event is sent
            // during it. The stored key is gone afterwards, so a later launch has nothing to
            // repeat.
            var sender = RecordingSender.Register();
            second.Launch();
            Assert.Equal(["late k=x v1=2"], sender.Take());
            Assert.False(Prefs.HasKey("CorlaPlatform_BackupLogs_Objects"));
        });

    [Fact]
    public void One_stage_runs_at_a_time_and_only_the_first_five_feed_the_funnel() => Scenario.Sdk(player =>
    {
        player.Launch();
        var sender = RecordingSender.Register(FIREBASE);

        Assert.False(AnalyticsHelper.EndStageEvent(true, 0, 0, 5));
        Assert.True(AnalyticsHelper.StartStageEvent("five", 5));
        Assert.True(AnalyticsHelper.EndStageEvent(true, 0, 0, 5));
        Assert.True(AnalyticsHelper.StartStageEvent("six", 6));
        // Stage six is still running, so this start is refused and adds no row.
        Assert.False(AnalyticsHelper.StartStageEvent("two", 2));
        // A failed stage still gets its level_end row, but no cleared_level2 row.
        Assert.True(AnalyticsHelper.EndStageEvent(false, 0, 0, 2));

        Assert.Equal(
            [
                "enter_level5 v1=1", "level_start level_name=five", "cleared_level5 v1=1", "level_end level_name=five",
                "level_start level_name=six", "level_end level_name=two",
            ],
            sender.Take());
    });

    [Fact]
    public void An_account_deletion_sends_three_pieces_of_the_reason_and_never_the_token() => Scenario.Sdk(player =>
    {
        player.Launch();
        var sender = RecordingSender.Register(FIREBASE);
        var piece = new string('x', 64);

        AnalyticsHelper.LogAccountDeleteSucceed("token");
        AnalyticsHelper.LogAccountDeleteFailed(piece + "yz");
        // The reason is cut into pieces of 64 characters, of which three fit: 192 of these 200 are
        // sent and the last 8 are dropped.
        AnalyticsHelper.LogAccountDeleteFailed(new string('x', 200));

        Assert.Equal(
            [
                "account_deletion v1=success v2= v3= v4=",
                $"account_deletion v1=fail v2={piece} v3=yz v4=",
                $"account_deletion v1=fail v2={piece} v3={piece} v4={piece}",
            ],
            sender.Take());
    });

    /// <summary>
    /// A v1 already in the address is replaced where it stands, and missing keys are appended. When
    /// a key occurs twice, as k does in the last case, the old query is dropped as a whole. A null
    /// value becomes an empty one.
    /// </summary>
    [Theory]
    [InlineData("https://a.invalid/log", "https://a.invalid/log?e=hit&v1=2&v2=")]
    [InlineData("https://a.invalid/log?v1=old&k=a%20b", "https://a.invalid/log?v1=2&k=a%20b&e=hit&v2=")]
    [InlineData("https://a.invalid/log?k=1&k=2", "https://a.invalid/log?e=hit&v1=2&v2=")]
    public void Values_join_the_query_of_an_address(string address, string expected) =>
        Assert.Equal(expected, AnalyticsUtils.AddEventQueries2Uri(address, "hit", [2, null]));
}
