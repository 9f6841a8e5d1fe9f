/*
 * Drives the cheat pad as a tester would: by holding the right button, clicking tabs and buttons,
 * and relaunching. Access depends on a bit in the user level, which comes from the profile, a
 * launch link or the operator file. The tabs come from other parts of the app, such as open
 * windows, registered cheat objects and the solver, and must follow them as they come and go.
 */
using System.IO;
using System.Linq;
using CorlaModule.CheatPad;
using CorlaModule.QVConsent;
using CorlaModule.Solver;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class CheatPadTests
{
    [Fact]
    public void The_pad_opens_once_for_each_long_hold_and_only_with_the_cheat_bit() => Scenario.Sdk(player =>
    {
        player.Launch();
        player.HoldRightButton();
        // Without the cheat bit the pad is not even created, which is more than being closed.
        Assert.False(CheatPadManager.HasCheatPad());

        player.BecomeTester();
        // A long press of the main button is no gesture, and below neither is a right hold of 0.4
        // seconds or one made while the detector is off.
        player.Press(Vector2.Zero);
        player.Wait(1);
        player.Release();
        Assert.False(CheatPadManager.IsActive());
        player.HoldRightButton(0.4);
        CheatPadManager.ActivateGestureDetector(false);
        player.HoldRightButton();
        Assert.False(CheatPadManager.IsActive());

        CheatPadManager.ActivateGestureDetector(true);
        // The button goes down here and is not released before HoldRightButton. That call
        // therefore continues the same hold, which must not reopen the pad after Close; the fresh
        // hold after it does.
        player.Host.Input.SetRightButton(true);
        player.Wait(0.6);
        player.Click("Close");
        player.HoldRightButton();
        Assert.False(CheatPadManager.IsActive());
        player.HoldRightButton();
        player.Click("Close");

        // Taking the bit away stops the gesture even though the pad already exists.
        Profile.SetUserLv(Profile.DEFAULT_USER_LV);
        player.HoldRightButton();
        Assert.False(CheatPadManager.IsActive());
    });

    /// <summary>
    /// The level in the link contains the cheat bit. The pad must exist before the consent window
    /// appears, or that window's tab would have nowhere to go.
    /// </summary>
    [Fact]
    public void A_launch_link_makes_the_pad_in_time_for_the_consent_tab_which_goes_with_its_window() => Scenario.Run(
        new Setup { LaunchUrl = "lumivale-qvedu://open?UserLv=134218752" },
        player =>
        {
            player.WaitUntil(() => Scene.FindFirst<QVConsentBehaviour>() != null);
            player.HoldRightButton();
            Assert.NotNull(Scene.FindFirst<QVConsentCheatView>());
            // The link's argument is used up by now, so it cannot take effect a second time.
            Assert.False(EnvironmentArgumentHelper.HasArgument);
            player.Click("Close");

            // The control center's answer replaces the link's level.
            File.WriteAllText(Path.Combine(player.DataFolder, "operator.json"), """{ "userLevel": 134218752 }""");
            player.EnterPlay();
            player.HoldRightButton();
            // The consent window has closed on entering play and must have taken its tab along,
            // leaving an empty pad with its notice.
            Assert.False(player.Sees("QVConsent"));
            Assert.True(player.Sees("No cheats are registered."));

            player.Click("Close");
            AccountDeletionHelper.Show().Forget();
            player.HoldRightButton();
            // Removing a null view must be harmless: the tab of the open deletion window is still
            // used below.
            CheatPadManager.RemoveCheatPadView(null);
            player.Step(2);
            player.Click("Languages");
            player.Step();
            player.Click("Korean");
            // Choosing a language also closes the pad.
            Assert.False(CheatPadManager.IsActive());
        });

    [Fact]
    public void A_tab_added_to_the_open_pad_keeps_its_view_when_it_is_clicked_again() => Scenario.Sdk(player =>
    {
        player.BecomeTester();
        player.HoldRightButton();
        AccountDeletionHelper.Show().Forget();
        player.Step(2);
        player.Click("AccountDeletion");
        // The second click hits the tab that is already selected; its view must stay and not be
        // cleared.
        player.Click("AccountDeletion");
        Assert.True(player.Sees("Languages"));
    });

    [Fact]
    public void Cheat_buttons_follow_the_registered_objects_and_never_call_an_earlier_one() => Scenario.Sdk(player =>
    {
        Cheats first = new(), second = new();
        CheatManager.AddCheatButtons(first);
        // Registering the same object twice must not give it a second button.
        CheatManager.AddCheatButtons(first);
        player.BecomeTester();
        player.HoldRightButton();
        player.Click("Cheat");
        Assert.Single(Scene.FindAll<CheatPadButton>());
        player.Click("Win");

        player.Click("Solver");
        Assert.False(player.Sees("Win"));
        // The objects are swapped while another tab is shown. Back on the cheat tab, Win must
        // reach the second object, so each counter ends at 1.
        CheatManager.RemoveCheatButtons(first);
        CheatManager.AddCheatButtons(second);
        player.Click("Cheat");
        player.Click("Win");
        Assert.Equal((1, 1), (first.Wins, second.Wins));
    });

    [Fact]
    public void Without_handlers_nothing_starts_but_the_solver_tab_remembers_its_settings() => Scenario.Sdk(
        first =>
        {
            first.BecomeTester();
            first.HoldRightButton();
            first.Click("PlayRecord");
            Assert.True(first.Sees("Lumivale:2026-03-04"));
            first.Click("Start");
            // Start has no effect while no handler for play records is set.
            Assert.False(PlayRecordManager.Instance.IsActive);

            first.Click("Solver");
            // The field needs the focus first, because Type sends its text to whatever is focused.
            first.Click(Scene.FindAll<TextField>().Single(field => field.Name == "Label"));
            first.Type("combo");
            first.Click("Next level after a win");
            // The setting keeps one decimal, so 1.25 comes back as 1.2 after the relaunch.
            Scene.FindAll<Slider>().Single(slider => slider.Name == "Moves").Value = 1.25f;
            first.Click("Solve");
            Assert.Equal("Require ISolverHandler", (SystemScreen.Top as AlertScreen)?.Message);
            first.CloseWindow();
        },
        second =>
        {
            second.BecomeTester();
            second.HoldRightButton();
            second.Click("Solver");
            second.Step(2);
            // The handler may arrive after the solver tab is open; Solve looks for it when
            // clicked.
            SolverManager.Instance.SetSolverHandler(new SolverTests.Game());
            second.Click("Solve");
            // The label, the choice to go on after a win and the moves value were entered in the
            // first launch, so they must have been saved even though Solve failed there.
            Assert.Equal(
                new SolverSetting("20260304#2&combo@", "1--1", false, 10, true, 1, 1.2f),
                SolverManager.Instance.SolverSetting);
            // While the solver runs, the elements that have a key are locked, so its settings
            // cannot change under it.
            Assert.DoesNotContain(
                Scene.FindAll<CheatPadElement>(), element => element is { Key: not null, Interactable: true });
            second.Click("Stop");
            Assert.False(SolverManager.Instance.IsActive);
        });

    sealed class Cheats
    {
        /// <summary>
        /// Counts the calls on this one instance, which is how the test tells an old target from
        /// the new one.
        /// </summary>
        public int Wins { get; private set; }

        [Cheat("Win")]
        public void Win() => Wins++;
    }
}
