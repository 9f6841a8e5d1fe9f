/*
 * Checks what starting the SDK core does to stored data and what it reports while running.
 * StartCore launches the player, registers a PlatformContext and waits for initialisation, so
 * preferences that stand for an older build are planted before it. The other tests watch pauses,
 * the frame rate and the store configuration.
 */
using Quorvel;
using static Quorvel.PlatformContext;

namespace Lumivale.Tests;

public class PlatformContextTests
{
    /// <summary>
    /// Old dates are read in the player's own culture. The Thai calendar is 543 years ahead, so
    /// 2567 becomes 2024. Text that is no date is replaced by the current time.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "05.01.2024 10:20:30", "2024-01-05 10:20:30")]
    [InlineData("th-TH", "5/1/2567 10:20:30", "2024-01-05 10:20:30")]
    [InlineData("en-US", "not a date", "2026-03-04 12:00:00")]
    public void Dates_of_older_builds_are_converted(string culture, string stored, string expected) =>
        Scenario.Engine(new Setup { Culture = culture }, player =>
        {
            Prefs.SetString("lastPlayed", stored);
            Prefs.SetString("installed", stored);

            // The conversion happens during this call, so the checks below depend on it; with
            // these dates stored, the run is not the first.
            Assert.False(player.StartCore().isFirstRun);

            Assert.Equal(expected, Prefs.GetString("installed"));
            Assert.Equal(1, Prefs.GetInt("PC_DATETIME_COMPLETED_MIGRATION"));
        });

    [Fact]
    public void Coming_back_from_a_screen_of_our_own_is_not_a_return_from_the_background() => Scenario.Sdk(player =>
    {
        int returns = 0;
        player.StartCore();
        Platform.OnEnterFromApplicationPause += () => returns++;
        player.Wait(3);

        NativeInterface.ShowShare("Title", "Text");
        player.PressEscape();
        player.Step();
        Assert.Equal(0, returns);
        // Close to zero is required although the player waited 3 seconds before the screen opened.
        Assert.InRange(Profile.ElapseTime, 0, 0.1);

        // Losing the window's focus, unlike the share screen, does count as a return afterwards.
        player.LoseFocus();
        player.Focus();
        Assert.Equal(1, returns);
    });

    [Fact]
    public void The_frame_rate_is_sampled_on_game_time_and_only_recent_samples_count() => Scenario.Engine(player =>
    {
        player.StartCore();
        Assert.Equal(0, Profile.FPS);
        player.Wait(4.5);
        Assert.Equal(60, Profile.FPS);

        // 120 samples of 30 must push out the earlier ones of 60; a single one left would lift the
        // average.
        for (int i = 0; i < 120; i++)
            Profile.UpdateFPSHistory(30);
        // Game time stands still, so waiting adds no sample of 60 and the value stays at 30.
        Time.Scale = 0;
        player.Wait(5);
        Assert.Equal(30, Profile.FPS);
    });

    [Fact]
    public void The_configuration_names_the_store_and_survives_being_unreadable() => Scenario.Engine(player =>
    {
        Assert.True(ApplicationUtil.IsRuntimeGoogleStore);
        Assert.Equal(("lumivale", "android"), (AppID, storeType.ToLabel()));
        Assert.Equal(StoreType.GoogleStore, StoreTypeExtensions.FromAbbr("GO"));
        // "go" is an abbreviation, not a label, so it gives None and a logged complaint instead of
        // an exception.
        Assert.Equal(StoreType.None, StoreTypeExtensions.FromLabel("go"));
        Assert.True(player.HasLogged("Unknown_StoreLabel:_go."));

        // The JSON key and the property it fills have different names, so renaming either breaks
        // the reading.
        Assert.Equal("id", Quorvel.ConfigurationTable.Parse("""{"appsflyer_appid":"id"}""").appsflyer_sdk_token);
        // Null, broken JSON and a JSON array each give a usable table whose store is None.
        foreach (string? json in new[] { null, "{", "[]" })
            Assert.Equal(StoreType.None, Quorvel.ConfigurationTable.Parse(json).storeType);
    });
}
