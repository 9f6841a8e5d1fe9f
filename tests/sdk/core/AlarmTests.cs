/*
 * Checks how alarms are kept under keys, stored as JSON in the "Alarm" preference and scheduled as
 * local notifications. Each lambda passed to a scenario is one launch, and later launches see the
 * preferences and clock that earlier ones left behind. The last test follows four reminders over
 * three launches and checks that a due one is shown once.
 */
using System.Linq;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class AlarmTests
{
    [Fact]
    public void A_key_holds_one_notification_under_the_lowest_free_index() => Scenario.Engine(
        _ =>
        {
            // The three keys take indexes 0, 1 and 2, so removing "a" frees 0.
            foreach (string key in new[] { "a", "b", "c" })
                Alarm.Register(key, "Title", key, intervalHours: 1);
            Alarm.Unregister("a");
            // Registering "c" again replaces its entry: it moves from index 2 to the free 0 and to
            // the end of the stored list.
            Alarm.Register("c", "Title", "c again", intervalHours: 2);
            // A time in the past is ignored, so "b" keeps its earlier message.
            Alarm.Register("b", "Title", "too late", Clock.Now.AddSeconds(-1));

            Assert.Equal(
                """[{"key":"QV_ALARM_b","index":1,"title":"Title","msg":"b"},"""
                + """{"key":"QV_ALARM_c","index":0,"title":"Title","msg":"c again"}]""",
                Prefs.GetString("Alarm"));
        },
        _ =>
        {
            Assert.Equal(["b", "c again"], LocalNotification.instance().Scheduled.Select(item => item.Message));

            Alarm.AllUnregister();

            Assert.Empty(LocalNotification.instance().Scheduled);
            Assert.Equal(("[]", false), (Prefs.GetString("Alarm"), Prefs.HasKey("QV_ALARM_b")));
        });

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[null]")]
    public void Unreadable_entries_do_not_stop_the_start_up(string stored) => Scenario.Engine(_ =>
    {
        Prefs.SetString("Alarm", stored);

        Alarm.Init();
        Alarm.Register("a", "Title", "Text", intervalHours: 1);

        Assert.Equal(1, Alarm.AlarmCount);
    });

    [Fact]
    public void What_has_come_due_is_shown_once_at_the_next_launch_or_resume() => Scenario.Sdk(
        new Setup { Culture = "th-TH", UtcOffsetHours = 7 },
        first =>
        {
            for (int hours = 1; hours <= 4; hours++)
                Alarm.Register($"{hours}", "Title", $"After {hours} h", Clock.Now.AddHours(hours));
            // At 2.5 hours the first two reminders are due, and the next launch shows the later
            // one.
            first.Clock.Skip(TimeSpan.FromHours(2.5));
        },
        second =>
        {
            second.Step();
            Assert.True(second.Sees("After 2 h"));
            second.Wait(5);
            Assert.False(second.Sees("Toast"));
        },
        third =>
        {
            third.Step();
            Assert.False(third.Sees("Toast"));

            // The game cancels its reminders on resume, and may hear of it first.
            third.LoseFocus();
            third.Clock.Skip(TimeSpan.FromHours(1));
            // The reminder for 3 hours is due by now, and must still appear although the alarms
            // are cancelled before focus returns.
            Alarm.AllUnregister();
            third.Focus();
            Assert.True(third.Sees("After 3 h"));
        });
}
