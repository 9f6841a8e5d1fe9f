/*
 * Claims the daily gifts of the seven-day row, over many days and across two runs of the app. The
 * first test compares the holdings before and after each visit; the second ends one run right
 * after the claim and checks in the next that the gift was paid once.
 */
namespace Lumivale.Tests;

public class LoginCalendarTests
{
    [Fact]
    public void Seven_visits_give_seven_gifts_however_far_apart_and_the_row_starts_again() => Scenario.Run(player =>
    {
        Holdings[] gifts =
        [
            new(15), new(30), new(30, Timers: 1), new(50), new(70),
            new(80, Cuts: 1), new(90, Cuts: 1, Bombs: 1), new(15),
        ];
        // The ways take turns by day % 3: Get, then TODAY, then Escape.
        Action[] waysToClaim = [() => player.Click("Get"), () => player.Click("TODAY"), player.PressEscape];
        player.EnterLobby();
        for (int day = 0; day < gifts.Length; day++)
        {
            Holdings before = Player.Holdings;
            player.ClickToOpen("DailyBonus", "DailyRewardPopup");
            waysToClaim[day % waysToClaim.Length]();

            // While the gift is being unwrapped, neither Escape nor a click outside closes the
            // popup.
            player.PressEscape();
            player.Click(new Vector2(0, -4.9f));
            Assert.True(SimplePopupManager.IsOpened("DailyRewardPopup"));
            player.WaitForNoPopup();

            player.ClickToOpen("DailyBonus", "DailyRewardPopup");
            Assert.True(player.Sees($"Day{day % 7 + 1}/CheckMark") && !player.Sees("Get"));
            player.Click("TODAY");
            player.PressEscape();
            player.WaitForNoPopup();
            Assert.Equal(gifts[day], Player.Holdings - before);
            // Skips one or two days in turn, so a missed day must not reset the row.
            player.Clock.Skip(TimeSpan.FromDays(1 + day % 2));
        }
    });

    [Fact]
    public void A_kill_as_the_last_gift_is_unwrapped_neither_loses_nor_repeats_it() => Scenario.Run(
        first =>
        {
            PlayerPrefsX.SetBoolArray("RewardGainCheck", [true, true, true, true, true, true, false]);
            first.EnterLobby();
            first.ClickToOpen("DailyBonus", "DailyRewardPopup");
            first.Click("Get");
        },
        second =>
        {
            second.EnterLobby();
            // Paid once, the seventh gift of 90 coins, a cut and a bomb comes on top of 200 coins
            // and two of each item. The index is back at 0 for a new row.
            Assert.Equal(new Holdings(290, Timers: 2, Cuts: 3, Bombs: 3), Player.Holdings);
            Assert.Equal((true, 0), (DailyRewardPopup.DidGainedTodayReward, DailyRewardPopup.RewardIndex));
        });
}
