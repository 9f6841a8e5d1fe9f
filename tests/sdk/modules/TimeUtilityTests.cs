/*
 * Checks how elapsed time is recorded and shown: step trackers found by name, their two log
 * layouts, timers that are saved between launches, and durations as text. The player's simulated
 * clock moves the time, so the expected values are exact.
 */
using System.Linq;
using CorlaModule.Utility;

namespace Lumivale.Tests;

public class TimeUtilityTests
{
    [Fact]
    public void A_tracker_reports_the_time_between_its_check_points() => Scenario.Engine(player =>
    {
        player.Step();
        var holder = new TimeTrackerHolder();
        holder.StartTimeCheck("boot", "Boot");
        player.Wait(0.5f);
        holder.CheckTime("boot", "A");
        player.Wait(1);
        // The second after Stop must not count. Step B therefore holds the 1000 ms before it and
        // not 2000.
        holder.Stop("boot");
        player.Wait(1);
        holder.CheckTime("boot", "B");

        Assert.Equal(
            "TimeTracker_Boot\n 500 | 1000 \n\n[Detailed]\n[1] A: 500ms\n[2] B: 1000ms\n",
            holder.EndTimeTracking("boot")!.ExportDebugLog());
        // EndTimeTracking removes the tracker, so its name is unknown from then on and a further
        // check point yields null.
        Assert.Null(holder.CheckTime("boot", "C"));
    });

    [Fact]
    public void Rows_of_the_log_table_hold_fifteen_steps() => Scenario.Engine(_ =>
    {
        using var tracker = new TimeTracker("rows");
        int[] RowLengths() => [.. tracker.ExportImpalaLog().Select(row => row.Length)];

        // A tracker without steps still exports one row, which is empty.
        Assert.Equal([0], RowLengths());
        for (int i = 0; i < 15; i++)
            tracker.CheckPoint("step");
        Assert.Equal([15], RowLengths());
        tracker.CheckPoint("step");
        Assert.Equal([15, 1], RowLengths());
        // The debug log breaks its lines after ten steps, not fifteen, so 16 steps give 10 and 6.
        // The range skips the title line.
        Assert.Equal([10, 6], tracker.ExportDebugLog().Split('\n')[1..3].Select(line => line.Split('|').Length));
    });

    /// <summary>
    /// These cultures write dates differently, and the Thai calendar counts its years differently
    /// too. The saved time must come back unchanged under each of them.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void A_timer_outlasts_a_kill(string culture) => Scenario.Engine(
        new Setup { Culture = culture },
        first => TimerManager.SetTimer("gift", new DateTime(2040, 3, 5, 14, 7, 9)),
        second =>
        {
            var timer = TimerManager.GetTimer("gift")!;
            Assert.Equal(new DateTime(2040, 3, 5, 14, 7, 9), timer.DestTime);
            Assert.Null(TimerManager.GetTimer("never set"));

            // The display leaves out whole days: 26 hours, 5 minutes and 7 seconds show as
            // 02:05:07.
            timer.Init(Clock.Now + new TimeSpan(26, 5, 7));
            Assert.Equal(("02:05:07", false), (timer.Display, timer.IsDone));
            // A target equal to the present moment already counts as done.
            timer.Init(Clock.Now);
            Assert.True(timer.IsDone);
        });

    /// <summary>
    /// Exactly 24 hours are still shown as hours. One second more switches to whole days, and the
    /// word stays "days" even for one.
    /// </summary>
    [Theory]
    [InlineData(90, "00:01:30")]
    [InlineData(86400, "24:00:00")]
    [InlineData(86401, "1 days")]
    public void Durations_turn_into_days_past_the_first(int seconds, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).ToPrettyString());
}
