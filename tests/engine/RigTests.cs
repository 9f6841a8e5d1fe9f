/*
 * Checks the scenario runner itself: launches run one after another, share the test's closures and
 * keep the settings that were saved, while a failure inside a launch surfaces as
 * ScenarioException.
 */
namespace Lumivale.Tests;

public class RigTests
{
    [Fact]
    public void Captured_values_and_saved_settings_outlive_a_launch_but_unsaved_ones_do_not()
    {
        string word = "there";
        Scenario.Engine(
            first =>
            {
                Prefs.SetString("saved", word);
                Prefs.Save();
                Prefs.SetInt("unsaved", 1);
                // Runs after the save, so the stored text stays "there" while the closure variable
                // reads "there and back".
                word += " and back";
            },
            second => Assert.Equal(("there", false), (Prefs.GetString("saved"), Prefs.HasKey("unsaved"))));
        Assert.Equal("there and back", word);
    }

    [Fact]
    public void A_failed_assertion_or_a_logged_exception_fails_the_scenario()
    {
        Assert.Contains(
            "marker", Assert.Throws<ScenarioException>(() => Scenario.Engine(_ => Assert.Fail("marker"))).Message);
        Assert.Throws<ScenarioException>(() => Scenario.Engine(_ => Log.Exception(new InvalidOperationException())));
    }
}
