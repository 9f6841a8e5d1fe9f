/*
 * Tests that what the game keeps for a day, such as the calendar claim and the daily counts,
 * survives a change of the device's language and ends with the day. The date is part of the keys,
 * and cultures write dates differently, so a key spelt by the current culture would be lost after
 * a change. Some tests relaunch an Installation, whose save carries over while culture and clock
 * change; others use one engine run. WriteAsEarlierVersions plants keys in the old spelling, and
 * Limits reads the six daily values back for comparison.
 */
namespace Lumivale.Tests;

public class DayKeyTests
{
    // The invariant culture is what a device set to the C locale reports.
    static readonly string[] Cultures = ["", "en-US", "tr-TR", "fa-IR", "ja-JP", "ar-SA", "th-TH"];

    public static TheoryData<string> EachCulture => new(Cultures);

    [Fact]
    public void Relaunches_in_other_languages_on_one_day_claim_the_calendar_once_and_keep_the_limits()
    {
        int coins = 0;
        var morning = new DateTime(2026, 3, 4, 9, 0, 0);
        using var installation = new Installation(new Setup { Culture = Cultures[0], Start = morning });
        installation.Launch(first =>
        {
            first.EnterLobby();
            first.ClickToOpen("DailyBonus", "DailyRewardPopup");
            first.Click("Get");
            first.WaitForNoPopup();
            (Stackora.playCount, Stackora.TodayBestScore) = (1, 32);
            (ContinuePopupHandler.UsedCoinContinueToday, ContinuePopupHandler.VideoContinueCountToday) = (true, 5);
            (DailyChallengePopup.TodayChallengeLevel, Stackora.TodayRewardBlockCreatedCount) = (2, 1);
            Stackora.IsSpinPopupClosed = true;
            // Read after the claim, so that a second claim in any later launch would show as a
            // difference.
            coins = StorePopup.coin;
            first.CloseWindow();
        });

        // An hour apart, so that the day's noon falls between two of them.
        foreach (string culture in Cultures[1..])
        {
            // Only the culture changes; the save and the other settings carry over.
            installation.Setup = installation.Setup with { Culture = culture };
            installation.UtcNow += TimeSpan.FromHours(1);
            installation.Launch(player =>
            {
                player.EnterLobby();
                player.ClickToOpen("DailyBonus", "DailyRewardPopup");
                Assert.False(player.Sees("Get"));
                // Pressing the day that is already claimed must give nothing, which the unchanged
                // balance below confirms.
                player.Click("TODAY");
                player.PressEscape();
                player.WaitForNoPopup();
                Assert.Equal((true, coins), (DailyRewardPopup.DidGainedTodayReward, StorePopup.coin));
                Assert.Equal((true, 32, true, 5, 2, 1), Limits());
                player.CloseWindow();
            });
        }
    }

    [Theory]
    [InlineData("ja-JP", "en-US")]
    [InlineData("", "ar-SA")]
    public void A_day_saved_before_the_update_keeps_its_claims_and_counts_after_a_change_of_language_that_day(
        string earlier, string later)
    {
        // The first launch runs with Scope.Engine and just writes the old keys; the launches after
        // it run with Scope.Game and have to make sense of them.
        using var installation = new Installation(
            new Setup { Scope = Scope.Engine, Culture = earlier, Start = new DateTime(2026, 3, 4, 9, 0, 0) });
        installation.Launch(old =>
        {
            // As an earlier version left the save, with nothing of the fixed spelling.
            WriteAsEarlierVersions();
            old.CloseWindow();
        });

        List<int> coins = [];
        // The save is opened first in the language that wrote it and then in the other one, two
        // hours later on the same day.
        foreach (string culture in new[] { earlier, later })
        {
            installation.Setup = installation.Setup with { Scope = Scope.Game, Culture = culture };
            installation.UtcNow += TimeSpan.FromHours(2);
            installation.Launch(player =>
            {
                player.EnterLobby();
                player.ClickToOpen("DailyBonus", "DailyRewardPopup");
                Assert.False(player.Sees("Get"));
                player.PressEscape();
                player.WaitForNoPopup();
                Assert.Equal((true, 32, true, 4, 2, 1), Limits());
                coins.Add(StorePopup.coin);
                player.CloseWindow();
            });
        }

        // Equal balances show that the change of language did not pay the day's reward again.
        Assert.Equal(coins[0], coins[1]);
    }

    [Fact]
    public void A_claim_is_not_taken_for_that_of_a_later_day_that_the_language_writes_alike()
    {
        // Bengali writes the third of April as the fixed spelling writes the fourth of March.
        using var installation = new Installation(
            new Setup { Culture = "bn-BD", Start = new DateTime(2026, 3, 4, 9, 0, 0) });
        installation.Launch(ClaimTheCalendar);
        // Thirty days after the fourth of March is the third of April, the day whose spelling
        // collides.
        installation.UtcNow += TimeSpan.FromDays(30);
        installation.Launch(ClaimTheCalendar);

        // Doubles as the check: the click on Get needs the reward to be on offer, so the second
        // launch fails if the March claim is taken for April's.
        static void ClaimTheCalendar(Player player)
        {
            player.EnterLobby();
            player.ClickToOpen("DailyBonus", "DailyRewardPopup");
            player.Click("Get");
            player.WaitForNoPopup();
            Assert.True(DailyRewardPopup.DidGainedTodayReward);
            player.CloseWindow();
        }
    }

    [Theory]
    [MemberData(nameof(EachCulture))]
    public void A_day_saved_in_the_language_of_the_time_keeps_its_claims_and_counts(string culture) =>
        Scenario.Engine(new Setup { Culture = culture }, player =>
        {
            WriteAsEarlierVersions();
            Assert.True(DailyRewardPopup.DidGainedTodayReward);
            Assert.Equal((true, 32, true, 4, 2, 1), Limits());

            // Counting on moves the day to one spelling, and the old one is not counted twice.
            ContinuePopupHandler.VideoContinueCountToday += 1;
            // Each of these goes through the property, which has to start from the old key's
            // value: a level of 2 becomes 3 and not 1.
            DailyChallengePopup.TodayChallengeLevel += 1;
            Stackora.TodayRewardBlockCreatedCount += 1;
            Stackora.TodayBestScore = 40;
            Assert.Equal((true, 40, true, 5, 3, 2), Limits());
            // The 4 planted under the culture's spelling and the one added now stand together
            // under the fixed spelling.
            Assert.Equal(5, Prefs.GetInt("VideoContinueCountToday3/4/2026 12:00:00 AM"));
            // The interpolated date is written by the current culture, so this is the old key,
            // which must be gone or it could be counted again.
            Assert.DoesNotContain($"VideoContinueCountToday{Clock.Today}", Prefs.Keys);

            player.Clock.Skip(TimeSpan.FromDays(1));
            Assert.False(DailyRewardPopup.DidGainedTodayReward);
            // A new day starts without claims or counts. The score's starting value is 200 and not
            // 0, which is what TodayBestScore gives when the day has none saved.
            Assert.Equal((false, 200, false, 0, 0, 0), Limits());
        });

    [Fact]
    public void An_edited_count_of_another_spelling_is_not_believed() =>
        Scenario.Engine(new Setup { Culture = "tr-TR" }, _ =>
        {
            EncryptedPlayerPrefs.SetInt($"TodayChallengeLevel{Clock.Today}", 1);
            // Overwrites the number through the plain store, past EncryptedPlayerPrefs. The result
            // must be 0: neither the edited 3 nor the 1 that was there before.
            Prefs.SetInt($"TodayChallengeLevel{Clock.Today}", 3);
            Assert.Equal(0, DailyChallengePopup.TodayChallengeLevel);
        });

    // As earlier versions spelt the keys: the date as the device's culture writes it, the gift boxes' at the time of
    // the write.
    static void WriteAsEarlierVersions()
    {
        // The claim and the challenge level go through EncryptedPlayerPrefs and the rest through
        // plain Prefs; the reader of each key expects it in its own store.
        EncryptedPlayerPrefs.SetInt($"DAILY_REWARD_CHECK_KEY{Clock.Today}", 1);
        EncryptedPlayerPrefs.SetInt($"TodayChallengeLevel{Clock.Today}", 2);
        Prefs.SetInt($"TodayBestScore{Clock.Today}", 32);
        Prefs.SetInt($"UsedCoinContinueToday{Clock.Today}", 1);
        Prefs.SetInt($"VideoContinueCountToday{Clock.Today}", 4);
        // In a custom format a slash stands for the culture's date separator, and the year follows
        // the culture's calendar, so this key varies with the language too.
        Prefs.SetInt(Clock.Now.ToString("RewardBlockCreatedCount_yyyy/MM/dd"), 1);
        Prefs.SetInt($"IsSpinPopupClosed{Clock.Today}", 1);
        Stackora.playCount = 1;
    }

    /// <summary>
    /// One tuple lets a single assertion cover all six. The order matters to the callers: spin
    /// popup closed, best score, coin continue used, video continues, challenge level, reward
    /// blocks.
    /// </summary>
    static (bool, int, bool, int, int, int) Limits() => (
        Stackora.IsSpinPopupClosed,
        Stackora.TodayBestScore,
        ContinuePopupHandler.UsedCoinContinueToday,
        ContinuePopupHandler.VideoContinueCountToday,
        DailyChallengePopup.TodayChallengeLevel,
        Stackora.TodayRewardBlockCreatedCount);
}
