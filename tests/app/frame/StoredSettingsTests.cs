/*
 * Checks that stored values read back correctly across days, cultures, restarts and damage. Most
 * tests run inside Scenario.Engine; where several launches must share what is stored, one
 * Installation is launched again with another culture. The tests save through the helpers, then
 * move the clock, overwrite raw entries with Prefs or launch again before they read. The nested
 * Prize types serve the JSON and context tests.
 */
using System.Globalization;
using CorlaPlatform;

namespace Lumivale.Tests;

public class StoredSettingsTests
{
    /// <summary>
    /// An hour before midnight and before the Sunday that opens a new week, so a single skip of two
    /// hours crosses both limits.
    /// </summary>
    static readonly DateTime SaturdayNight = new(2026, 3, 7, 23, 0, 0);

    [Theory]
    [InlineData("en-US")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void Days_turn_at_midnight_and_weeks_on_Sunday(string culture) =>
        Scenario.Engine(new Setup { Culture = culture, Start = SaturdayNight }, player =>
        {
            PlayerPrefsHelper.SetDidToday("seen", false);
            Assert.False(PlayerPrefsHelper.GetDidThisWeek("seen"));
            PlayerPrefsHelper.SetDidToday("seen", true);
            AddToBoth(3);
            AddToBoth(3);
            Assert.Equal((true, 6, 6), State());

            player.Clock.Skip(TimeSpan.FromHours(2));
            // It is now Sunday 8 March, 01:00: the flag and both counts start again.
            Assert.Equal((false, 0, 0), State());
            Assert.Equal(new DateTime(2026, 3, 9), TimeHelper.GetNextMonday());
            AddToBoth(1);

            player.Clock.Skip(TimeSpan.FromDays(1));
            // Monday the 9th is a new day in the same week, so the daily count is 0 and the weekly
            // one keeps Sunday's 1. On a Monday, the next Monday is a week away, the 16th.
            Assert.Equal((false, 0, 1), State());
            Assert.Equal(new DateTime(2026, 3, 16), TimeHelper.GetNextMonday());
            AddToBoth(1);

            player.Clock.Skip(TimeSpan.FromDays(-2));
            // Back on Saturday the 7th, the flag set that day holds again. The daily count still
            // gives the 1 added on Monday, although that day now lies ahead, while the weekly
            // count belongs to another week and gives 0.
            Assert.Equal((true, 1, 0), State());

            static void AddToBoth(int count)
            {
                PlayerPrefsHelper.AddCountToday("daily", count);
                PlayerPrefsHelper.AddCountThisWeek("weekly", count);
            }

            static (bool, int, int) State() => (
                PlayerPrefsHelper.GetDidToday("seen"),
                PlayerPrefsHelper.GetCountToday("daily", 0),
                PlayerPrefsHelper.GetCountThisWeek("weekly", 0));
        });

    [Fact]
    public void A_date_reads_back_the_same_in_every_language_and_an_earlier_spelling_still_reads()
    {
        string[] cultures = ["en-US", "tr-TR", "fa-IR", "ar-SA", "th-TH", "ja-JP", "", "nl-NL"];
        DateTime claimed = new(2026, 3, 4, 9, 30, 15);
        // One installation serves the whole test, so what the first launch stores is there for the
        // later ones.
        using var installation = new Installation(new Setup { Scope = Scope.Engine, Culture = cultures[0], Start = claimed });
        installation.Launch(first =>
        {
            PlayerPrefsHelper.SetDateTime("claimed", claimed);
            PlayerPrefsHelper.SetDidToday("seen", true);
            first.CloseWindow();
        });
        foreach (string culture in cultures[1..])
        {
            installation.Setup = installation.Setup with { Culture = culture };
            installation.Launch(player =>
            {
                // A failed read would give DateTime.MaxValue, which can't be mistaken for the
                // claimed date.
                Assert.Equal(claimed, PlayerPrefsHelper.GetDateTime("claimed", DateTime.MaxValue));
                Assert.True(PlayerPrefsHelper.GetDidToday("seen"), culture);

                // What earlier versions wrote: the device's own separators and calendar.
                string earlier = claimed.ToString(PlayerPrefsHelper.SavedDateFormat, CultureInfo.CurrentCulture);
                Prefs.SetString("earlier", earlier);
                Assert.Equal(claimed, PlayerPrefsHelper.GetDateTime("earlier", DateTime.MaxValue));
                player.CloseWindow();
            });
        }
    }

    /// <summary>
    /// At 01:59:07 an ordinary day has 22:00:53 left. On 28 March Berlin skips an hour, which
    /// leaves 21:00:53, and on 31 October it repeats one, which leaves 23:00:53. At 03:00 in March
    /// the change is past, so a plain 21 hours remain.
    /// </summary>
    [Theory]
    [InlineData("2027-03-27T01:59:07", "22:00:53")]
    [InlineData("2027-03-28T01:59:07", "21:00:53")]
    [InlineData("2027-03-28T03:00:00", "21:00:00")]
    [InlineData("2027-10-31T01:59:07", "23:00:53")]
    [InlineData("2027-10-31T23:59:59", "00:00:01")]
    public void The_time_left_until_midnight_is_real_time_on_days_when_the_clocks_change(string now, string left) =>
        Scenario.Engine(new Setup { TimeZone = "Europe/Berlin", Start = DateTime.Parse(now) }, _ =>
        {
            TimeSpan span = TimeHelper.GetSpanUntilTomorrow();
            Assert.Equal(left, span.ToString(TimeHelper.GetEventTimerFormat(span)));
        });

    [Fact]
    public void A_named_timer_survives_a_kill() => Scenario.Engine(
        _ => Assert.Equal(0, QVRegenTimer.GetPassedSeconds("play")),
        second =>
        {
            // The first launch only asked for the passed seconds, so that read alone creates the
            // key.
            Assert.True(QVRegenTimer.HasKey("play"));
            int passed = QVRegenTimer.GetPassedSeconds("play");
            second.Clock.Skip(TimeSpan.FromSeconds(90));
            QVRegenTimer.AddSeconds("play", 30);
            // The clock moves on 90 seconds and AddSeconds takes 30 off, hence 60 more than
            // before.
            Assert.Equal(passed + 60, QVRegenTimer.GetPassedSeconds("play"));
        });

    [Fact]
    public void Flags_keep_their_layout_and_damaged_ones_read_as_the_default() => Scenario.Engine(_ =>
    {
        bool[] flags = [true, false, true, false, false, false, false, false, false, true];
        PlayerPrefsX.SetBoolArray("flags", flags);
        // After the first byte comes the count, 10, low byte first, then the flags from the lowest
        // bit up: places 0 and 2 give 1 + 4 = 5, and place 9 is bit 1 of the second byte, giving
        // 2.
        Assert.Equal([2, 10, 0, 0, 0, 5, 2], Convert.FromBase64String(Prefs.GetString("flags", "")));
        Assert.Equal(flags, PlayerPrefsX.GetBoolArray("flags"));

        // Not Base64, too short, another type, a negative count, more flags than bytes.
        foreach (string damaged in new[] { "?!", "AgA=", "AQAAAAA=", "Av////8=", "Av///38B" })
        {
            Prefs.SetString("flags", damaged);
            Assert.Equal([true, true], PlayerPrefsX.GetBoolArray("flags", true, 2));
        }
    });

    [Fact]
    public void A_checked_value_edited_in_any_way_reads_as_the_default() => Scenario.Engine(_ =>
    {
        Action[] edits =
        [
            () => Prefs.SetInt("best", 9999),
            () => Prefs.SetInt("best_used_key", (Prefs.GetInt("best_used_key", 0) + 1) % 5),
            () => Prefs.SetInt("best_used_key", 5),
            () => Prefs.SetInt("best_used_key", -1),
            () => Prefs.DeleteKey("best_encryption_check"),
        ];
        foreach (Action edit in edits)
        {
            // Saved afresh each round, so that no edit carries over into the next.
            EncryptedPlayerPrefs.SetInt("best", -5);
            Assert.Equal(-5, EncryptedPlayerPrefs.GetInt("best", 7));
            edit();
            Assert.Equal(7, EncryptedPlayerPrefs.GetInt("best", 7));
        }
    });

    [Fact]
    public void A_score_saved_by_an_earlier_version_still_verifies() => Scenario.Engine(_ =>
    {
        Prefs.SetInt("best", 12960);
        Prefs.SetInt("best_used_key", 3);
        // A fixed check value ties the calculation down: if it changed, scores already stored
        // would no longer verify.
        Prefs.SetString("best_encryption_check", "27f466cd3c960c5c3057f37388fcd989");

        Assert.Equal(12960, EncryptedPlayerPrefs.GetInt("best"));
    });

    [Fact]
    public void Stored_json_can_name_only_a_subtype_and_never_reaches_the_log() => Scenario.Engine(player =>
    {
        // Saved as Prize but read back as CoinPrize, so the stored text must carry the actual
        // type.
        SerializeHelper.SaveJson<Prize>("prize", new CoinPrize { coins = 5 });
        Assert.Equal(5, Assert.IsType<CoinPrize>(SerializeHelper.LoadJson<Prize>("prize")).coins);

        string[] refused =
        [
            """{"extra": {"$type": "System.Text.StringBuilder, System.Private.CoreLib"}, "note": "private"}""",
            """{"extra": {"$type": "Lumivale.Tests.HelperTests, Lumivale.Tests"}}""",
            """{"coins": "private"}""",
        ];
        Assert.All(refused, json => Assert.Null(SerializeHelper.Deserialize<CoinPrize>(json)));
        Assert.True(player.HasLogged("Json Deserialize Error!!"));
        // The word stands in two of the refused texts: the error is logged, but not the content
        // that caused it.
        Assert.False(player.HasLogged("private"));
    });

    [Fact]
    public void Context_holders_are_saved_and_loaded_together() => Scenario.Engine(_ =>
    {
        JsonFileSystem.SetFileSystem(new ResourceFileSystem());
        var holder = new PrizeHolder();
        holder.record.coins = 3;
        ContextPool.SaveAllContext();
        // Changed after saving, so 3 can only come from the load. The holder was never handed to
        // ContextPool; creating it was enough.
        holder.record.coins = 4;

        ContextPool.LoadAllContext();

        Assert.Equal(3, holder.record.coins);
    });

    public class Prize
    {
        public object? extra;
    }

    public sealed class CoinPrize : Prize
    {
        public int coins;
    }

    public sealed class PrizeHolder : ContextHolder<CoinPrize>
    {
        public string key = "prize";
    }
}
