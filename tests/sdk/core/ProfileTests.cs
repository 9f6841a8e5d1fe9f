/*
 * Checks the player's profile: identity, install and session figures, user level, version changes
 * and country. Most tests seed Prefs, call StartCore, then compare Profile and Platform with what
 * was stored. Those about a relaunch pass two steps to the scenario, and the second reads what the
 * first left behind. The clock is driven by the test, so day changes need no real waiting.
 */
using Quorvel;

namespace Lumivale.Tests;

public class ProfileTests
{
    const string CountryService = "country.quorvel.invalid";

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void The_profile_and_the_consents_survive_a_relaunch(string culture)
    {
        // Noon local time at an offset of +9 is 03:00 UTC, the hour that the stored InstallTime
        // text must show.
        var start = new DateTime(2026, 3, 4, 12, 0, 0);
        DateTime startUtc = start.AddHours(-9);
        string ids = "";
        Scenario.Sdk(
            new Setup { Culture = culture, Start = start, UtcOffsetHours = 9, Offline = true },
            first =>
            {
                Assert.True(first.StartCore().isFirstRun);
                // The three identifiers are joined into one text, so a change in any of them after
                // the relaunch fails a single comparison.
                ids = Profile.VID + Profile.UUID + Profile.InstallTimeStr;
                Platform.IsTOSAgreed = Platform.IsTargetingAdsAgreed = true;
                Platform.LTV = 1234.5f;
                Profile.DailySessionCount += 7;
                // The shift binds tighter than the OR, so F_THREE lands above the low eight bits
                // and the whale flag stays below them. After the relaunch the two are read back
                // apart, as IsIapWhale and a frequency of 3.
                Profile.SetUserLv(Profile.IAP_WHALE | Profile.F_THREE << 8);
                first.CloseWindow();
            },
            second =>
            {
                PlatformContext context = second.StartCore();
                Assert.False(context.isFirstRun);
                Assert.Equal(startUtc, context.installed, TimeSpan.FromSeconds(1));
                Assert.Equal(startUtc, context.lastPlayed, TimeSpan.FromSeconds(1));
                // InstallTime is local while context.installed is UTC, so the two expected values
                // lie nine hours apart. The tolerance covers the stored text, which holds whole
                // seconds.
                Assert.Equal(start, Profile.InstallTime, TimeSpan.FromSeconds(1));
                Assert.Equal(ids, Profile.VID + Profile.UUID + Profile.InstallTimeStr);
                Assert.Equal("2026-03-04+03%3A00%3A00+GMT", Prefs.GetString("InstallTime"));
                Assert.Equal("2026-03-04", Prefs.GetString("DailySessionCountDate"));
                Assert.True(Platform.IsTOSAgreed && Platform.IsTargetingAdsAgreed);
                // The date has the same form in all four cultures, although th-TH and ar-SA use
                // other calendars by default.
                Assert.Equal("03/04/2026 12:00:00", Platform.GetTargetingAdsAgreedTime());
                Assert.Equal(1234.5f, Platform.LTV);
                // Both the seven added before the relaunch and one more are accepted.
                Assert.InRange(Profile.DailySessionCount, 7, 8);
                Assert.Equal((true, false, 3f), (Profile.IsIapWhale, Profile.IsEnableCheat, Profile.AdFrequency));
            });
    }

    [Fact]
    public void Damaged_values_give_way_to_defaults() => Scenario.Engine(player =>
    {
        // None of the three values is usable: a negative level and two texts that are no dates.
        // Start-up must replace the level in the store itself, not just in memory.
        Prefs.SetInt("Profile.userLv", -5);
        Prefs.SetString("InstallTime", "yesterday");
        Prefs.SetString("UserStaticsReportTime", "soon");

        player.StartCore();

        Assert.Equal(1024, Prefs.GetInt("Profile.userLv"));
        Assert.Equal(
            "SU(False) LL(False) LR(False) EC(False) AT(False) DA(False) EI(False) IW(False) FQ(1)",
            Profile.ToString());
        Assert.Equal(Clock.Now, Profile.InstallTime);
        // A report time that cannot be read counts as a report being due.
        Assert.True(Profile.IsServerReportDate);
    });

    [Fact]
    public void An_update_is_announced_once_and_keeps_the_installed_version() => Scenario.Engine(
        first =>
        {
            Prefs.SetString("InstallVersion", "1.0");
            Prefs.SetString("InstallPrefix", ".a");
            var watcher = new VersionWatcher();
            // The watcher sits two nodes deep, so the announcement has to travel down the tree to
            // reach it.
            Scene.Add(new Node { new Node { watcher } });

            first.StartCore();
            Profile.SetPrefix(".b");

            // The old version comes first, then the running one. Exactly two entries also show
            // that the message came once.
            Assert.Equal(["1.0", Application.Version], watcher.Heard);
            Assert.True(Profile.IsVersionChanged);
            Assert.Equal(("1.0", ".a"), (Profile.InstallVersion, Profile.InstallPrefix));
            // The first launch has recorded the running version by now, so the second sees no
            // change.
            first.CloseWindow();
        },
        _ => Assert.False(Profile.IsVersionChanged));

    /// <summary>
    /// 08:00 at +9 is 23:00 UTC on the day before, so one skipped hour crosses midnight in UTC but
    /// not in local time.
    /// </summary>
    [Fact]
    public void The_daily_figures_start_again_at_midnight_UTC() => Scenario.Engine(
        new Setup { Start = new DateTime(2026, 3, 4, 8, 0, 0), UtcOffsetHours = 9 },
        player =>
        {
            player.StartCore();
            Profile.DailySessionCount += 2;
            player.Wait(3);
            Assert.Equal(3, Profile.DailySessionTime, 0.1);
            // Starts a new stretch of the session without losing the three seconds so far: two
            // more make five.
            Profile.UpdateSessionStartTime();
            player.Wait(2);
            Assert.Equal(5, Profile.DailySessionTime, 0.1);
            Assert.Equal((2, 0), (Profile.DailySessionCount, Profile.DaysAfterInstall));

            player.Clock.Skip(TimeSpan.FromHours(1));

            // The three seconds from before the update are dropped with the old day and the two of
            // the current stretch remain. The skipped hour is not counted as play.
            Assert.Equal(2, Profile.DailySessionTime, 0.1);
            // Days are counted by UTC date: one hour after the install is already day 1.
            Assert.Equal((0, 1), (Profile.DailySessionCount, Profile.DaysAfterInstall));
        });

    [Fact]
    public void The_country_follows_the_service_and_no_bad_reply_stops_later_lookups() =>
        Scenario.Engine(new Setup { Country = "JP" }, player =>
        {
            // The second call is made while the first is pending, and the two must share one
            // request.
            Task lookup = Profile.GetUserCountry();
            player.Await(Task.WhenAll(lookup, Profile.GetUserCountry()));
            Assert.Equal("JP", Profile.UserCountry);
            Assert.Single(player.Http.RequestsTo(CountryService));

            (string Reply, int Status, string Country)[] cases =
            [
                ("<html>", 200, "JP"),
                ("", 200, "JP"),
                ("""{"city":"Oslo"}""", 200, "JP"),
                ("""{"country":"NO"}""", 500, "JP"),
                ("""{"country":""}""", 200, "ZZ"),
                ("""{"country":"FR"}""", 200, "FR"),
                ($"{{\"country\":\"{new string('Q', 10_000_000)}\"}}", 200, "FR"),
                ("""{"country":"FRA"}""", 200, "FR"),
                ("""{"country":"F"}""", 200, "FR"),
                ("""{"country":"4\u00c9"}""", 200, "FR"),
            ];
            // The order of the cases matters, because a rejected reply leaves the country of the
            // case before it. JP therefore lasts through four bad replies, an empty code gives ZZ,
            // and FR outlasts the oversized, overlong, short and non-letter codes.
            foreach ((string reply, int status, string country) in cases)
            {
                player.Http.Answer(CountryService, reply, status);
                player.Await(Profile.GetUserCountry());
                Assert.Equal(country, Profile.UserCountry);
            }
        });

    sealed class VersionWatcher : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Nothing here calls this private method directly; it is found by its name, so renaming it
        /// would leave Heard empty.
        /// </summary>
        void OnAppVersionChanged(string[] versions) => Heard.AddRange(versions);
    }
}
