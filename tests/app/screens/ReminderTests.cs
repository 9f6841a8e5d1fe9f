/*
 * Checks on which days, at what hour and with what texts SKAlarm sets its reminders, and that the
 * switch in the settings clears them.
 */
using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class ReminderTests
{
    [Theory]
    [InlineData(0, "1 2 3 4 8 10 12 14 21 28")]
    [InlineData(3, "1 5 7 9 11 18 25")]
    [InlineData(30, "1 3 5 7 14 21")]
    [InlineData(-9, "1 2 3 4 8 10 12 14 21 28")]
    public void Reminders_are_set_without_another_frame_unless_switched_off(int daysSinceInstall, string days) =>
        Scenario.Run(player =>
        {
            player.EnterLobby();
            // The days depend on how long ago the app was installed; a clock set before the
            // install gives the days of a fresh one.
            player.Clock.SetLocalTime(Clock.Now.AddDays(daysSinceInstall));
            SKAlarm.RegisterAlarm();

            // No frame is stepped between the call and this reading, so the reminders must be set
            // at once.
            var reminders = LocalNotification.instance().Scheduled;
            DateTime[] due = [.. reminders.Select(reminder => Clock.ToLocal(reminder.DueUtc))];
            Assert.Equal(days, string.Join(' ', due.Select(time => (time - Clock.Today).Days).Order()));
            Assert.All(due, time => Assert.InRange(time.TimeOfDay, new TimeSpan(20, 0, 0), new TimeSpan(20, 15, 0)));
            Assert.Distinct(reminders.Select(reminder => reminder.Message));

            player.ClickToOpen("Settings", "SettingPopup");
            player.Click("NoticeSwitch");
            SKAlarm.RegisterAlarm();
            Assert.Empty(LocalNotification.instance().Scheduled);
        });
}
