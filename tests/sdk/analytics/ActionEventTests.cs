/*
 * Drives the action event counters through scripted player launches and compares the rows that
 * reach a recording sender. Launches within one scenario share stored data, so a second lambda
 * checks what the first left behind: values, milestones already sent and a remote boundary. A
 * sender is registered before the counters change, and its Take hands over the rows gathered since
 * the last take. Time passes only through the player's clock and waits, which is how days and play
 * time are simulated.
 */
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Store;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class ActionEventTests
{
    [Fact]
    public void Each_milestone_passed_is_sent_once_per_install() => Scenario.Sdk(
        first =>
        {
            var sender = RecordingSender.Register();
            AnalyticsRig.Launch(first);
            ActionEventManager.AddValue("AEO_LEVEL", 9);
            ActionEventManager.AddValue("AEO_LEVEL", 0);
            // Going from 9 to 25 passes both 10 and 20, so both milestones are sent, the lower
            // first. The zero added before left no row.
            ActionEventManager.SetValue("AEO_LEVEL", 25);
            Assert.Equal(
                ["AEO_LEVEL v1=9", "AEO_LEVEL_CV30 v1=1", "AEO_LEVEL v1=25", "AEO_LEVEL_10 v1=1", "AEO_LEVEL_20 v1=1"],
                sender.Take());
        },
        second =>
        {
            var sender = RecordingSender.Register();
            AnalyticsRig.Launch(second);
            // The stored 25 becomes 26. Milestones 10 and 20 and the CV30 row were sent in the
            // first launch, so only the value row appears.
            ActionEventManager.AddValue("AEO_LEVEL", 1);
            second.Clock.Skip(TimeSpan.FromHours(24));
            ActionEventManager.AddValue("AEO_CONT", 1);
            Assert.Equal(["AEO_LEVEL v1=26", "AEO_CONT v1=1", "AEO_CONT_1 v1=1"], sender.Take());
        });

    [Theory]
    [InlineData(true, "T_5")]
    [InlineData(false, "T_1")]
    public void Without_interpolation_only_the_highest_or_the_exact_milestone_is_sent(bool fits, string firstSent) =>
        Scenario.Sdk(player =>
        {
            var sender = RecordingSender.Register(ANALYTICS_TYPE.APPSFLYER);
            var counter = new DailyEvent(fits);
            ActionEventManager.SetActionEvent(counter);
            player.Launch();

            // With fits, 6 is lowered to milestone 5 and T_5 goes out; the later 1 then sends
            // nothing. Without it, 6 equals no milestone and is silent, so T_1 is the first row,
            // after the 13-hour skip has reset the counter.
            counter.SetValue(6);
            player.Clock.Skip(TimeSpan.FromHours(13));
            player.Wait(11);
            Assert.Equal(0, counter.Value);
            counter.SetValue(1);
            player.Wait(11);

            Assert.Equal(1, counter.Value);
            Assert.Equal([firstSent + " v1=1"], sender.Take());
        });

    [Fact]
    public void A_remote_boundary_is_kept_for_launches_without_a_network() => Scenario.Sdk(
        first =>
        {
            RemoteValues.Served["ActionEventConfigDataSet"] =
                """[{"key":"unknown"}, null, {"key":"AEO_LEVEL_CV30","cv30BoundaryValue":3}]""";
            AnalyticsRig.StartVendors(first);
            ActionEventManager.SetValue("AEO_LEVEL", 2);
            Assert.Empty(AnalyticsService.Records.EventNames("AEO_LEVEL_CV30"));
        },
        second =>
        {
            second.IsOnline = false;
            AnalyticsRig.StartVendors(second);
            // 2 plus 1 reaches the boundary of 3 served in the first launch. The built-in boundary
            // lies above 9, as the first test shows, so this event proves that the served one was
            // stored.
            ActionEventManager.AddValue("AEO_LEVEL", 1);
            Assert.Single(AnalyticsService.Records.EventNames("AEO_LEVEL_CV30"));
        });

    [Fact]
    public void The_worth_of_coins_gained_and_spent_is_sent_once_it_reaches_its_milestone() => Scenario.Sdk(player =>
    {
        AnalyticsRig.StartStore(player);
        var sender = RecordingSender.Register();

        // The catalogue values a coin at 0.05, so these are worth 4.50 and 2.45: one coin short of each milestone.
        Wallet.Gain("coin", 90);
        Wallet.Use("coin", 49);
        Assert.Equal(["AEO_GETC v1=450", "AEO_USEC v1=245"], sender.Take("AEO_"));

        // The totals become 100 coins gained, 5.00 sent as 500, and 50 spent, 2.50 sent as 250.
        Wallet.Gain("coin", 10);
        Wallet.Use("coin", 1);
        Assert.Equal(
            ["AEO_GETC_CV30 v1=1", "AEO_GETC v1=500", "AEO_GETC_500 v1=1",
                "AEO_USEC_CV30 v1=1", "AEO_USEC v1=250", "AEO_USEC_250 v1=1"],
            sender.Take("AEO_"));
    });

    [Fact]
    public void Play_time_counts_only_the_foreground_and_conversion_values_only_the_first_day() => Scenario.Sdk(
        first =>
        {
            var sender = RecordingSender.Register();
            AnalyticsRig.Launch(first);
            Play(first, minutes: 9.5);
            first.LoseFocus();
            first.Clock.Skip(TimeSpan.FromHours(2));
            first.Focus();
            // Play time is now about 9 minutes 34 seconds; had the two hours in the background
            // counted, the 10-minute row would be there.
            first.Wait(2);
            Assert.DoesNotContain("AEO_PTIME v1=10", sender.Rows);
            Assert.Equal(9, sender.Take("AEO_SKAN").Length);
            first.CloseWindow();
        },
        second =>
        {
            var sender = RecordingSender.Register();
            AnalyticsRig.Launch(second);
            Play(second, minutes: 2);
            Assert.Contains("AEO_PTIME_10 v1=1", sender.Rows);
            Assert.Equal(["AEO_SKAN_10 v1=1", "AEO_SKAN_11 v1=1"], sender.Take("AEO_SKAN"));

            second.Clock.SetLocalTime(Profile.InstallTime.AddHours(25));
            Play(second, minutes: 10);
            Assert.Contains("AEO_PTIME_20 v1=1", sender.Rows);
            Assert.Empty(sender.Take("AEO_SKAN"));
        });

    [Fact]
    public void The_stand_alone_conversion_values_start_at_zero() => Scenario.Sdk(player =>
    {
        var sender = RecordingSender.Register();
        player.Launch();
        // Only Skan is started and no action events are registered, so the expected list can be
        // exact.
        Skan.Begin();
        Play(player, minutes: 2);
        Assert.Equal(["AEO_SKAN_0 v1=1", "AEO_SKAN_1 v1=1", "AEO_SKAN_2 v1=1"], sender.Take());
    });

    /// <summary>
    /// Up to 11 minutes the value is the whole minutes, so 10.99 gives 10. After that it grows more
    /// slowly: 15 minutes give 14, and 60 give 28.
    /// </summary>
    [Theory]
    [InlineData(10.99f, 10)]
    [InlineData(11, 11)]
    [InlineData(15, 14)]
    [InlineData(60, 28)]
    [InlineData(1440, 62)]
    [InlineData(1540, 63)]
    public void The_conversion_scale_is_linear_and_then_logarithmic(float minutes, int value) =>
        Assert.Equal(value, FirstDayPlayTimeEvent.GetPlayConversionValue(minutes * 60));

    static void Play(Player player, double minutes)
    {
        player.Clock.Skip(TimeSpan.FromMinutes(minutes));
        // The skip only moves the clock; the wait runs the frames that notice it, and adds two
        // seconds of play.
        player.Wait(2);
    }

    sealed class DailyEvent(bool fits) : LifetimeEvent("T", [1, 3, 5, 7])
    {
        public override ActionEventType Type => ActionEventType.DAILY;
        public override bool UseInterpolation => false;
        public override bool UseFitToAllowedPostfix => fits;
    }
}
