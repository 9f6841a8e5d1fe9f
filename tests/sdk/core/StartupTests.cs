/*
 * Checks the start-up sequence of Platform.InitAsync and the frame budget of
 * AsyncUtility.RunActions. The tests attach handlers and modules that write to a shared list, run
 * the start-up to its end and compare the list, so a step out of order or one not awaited shows as
 * a wrong sequence. Modules are supplied through Context, which turns a delegate into an
 * IModuleContext.
 */
using System.Linq;
using Quorvel;

namespace Lumivale.Tests;

public class StartupTests
{
    /// <summary>
    /// DE also reports the consent to targeted ads, which is False because the test agrees to the
    /// terms alone.
    /// </summary>
    [Theory]
    [InlineData("US", "TOS_Agreed=True baas first second profile slow quick")]
    [InlineData("DE", "TOS_Agreed=True Targeting_Ads_Agreed=False baas first second profile slow quick")]
    public void The_steps_run_in_order_and_each_is_awaited(string country, string expected) =>
        Scenario.Engine(new Setup { Country = country }, player =>
        {
            List<string> calls = [];
            Platform.IsTOSAgreed = true;
            // The slow handler is added before the quick one. If it were not awaited, "quick"
            // would be written during its half second.
            Platform.OnCompleteInitialize += async _ =>
            {
                await MainLoop.Delay(500);
                calls.Add("slow");
            };
            // Adding null leaves a delegate unchanged, so the handlers around it must still run.
            Platform.OnCompleteInitialize += null;
            Platform.OnCompleteInitialize += _ =>
            {
                // IsInitialized may turn true only after the last handler has finished.
                calls.Add(Platform.IsInitialized ? "initialised too soon" : "quick");
                return Task.CompletedTask;
            };
            Profile.OnCompleteSetUserLv += () => calls.Add("profile");
            Module.AddModuleContext(new Context(() => calls.Add("first")));
            Module.AddModuleContext(new Context(() => calls.Add("second")));
            Platform.InitBAAS += () => calls.Add("baas");
            Platform.OnChangeConsentAgree += (type, isAgree) => calls.Add($"{type}={isAgree}");

            player.Await(Platform.InitAsync());

            Assert.Equal(expected, string.Join(' ', calls));
            Assert.True(Platform.IsInitialized);
        });

    [Fact]
    public void Progress_is_shared_between_the_steps_and_their_handlers() => Scenario.Engine(player =>
    {
        List<float> reports = [];
        Platform.OnChangeConsentAgree += (_, _) => { };
        Module.AddModuleContext(new Context(() => { }));
        Module.AddModuleContext(new Context(() => { }));
        Platform.OnCompleteInitialize += progress =>
        {
            progress?.Invoke(1);
            return Task.CompletedTask;
        };

        player.Await(Platform.InitAsync(reports.Add));

        // Multiplying by six turns the fractions into steps. The values 1.5 and 3.5 come from
        // inside a step whose share is split among its parts; rounding removes float noise.
        Assert.Equal([1, 1.5, 2, 3, 3.5, 4, 5, 6], reports.Select(fraction => Math.Round(fraction * 6, 3)));
    });

    [Fact]
    public void A_failing_module_ends_the_start_up() => Scenario.Engine(player =>
    {
        Module.AddModuleContext(new Context(() => throw new InvalidOperationException("broken")));
        Module.AddModuleContext(new Context(() => Assert.Fail("A later module was started.")));

        Assert.Throws<InvalidOperationException>(() => player.Await(Platform.InitAsync()));

        Assert.False(Platform.IsInitialized);
        // The user level is set after the modules, so its missing key shows that the failure
        // stopped the sequence there.
        Assert.False(Prefs.HasKey("Profile.userLv"));
    });

    [Fact]
    public void A_frame_is_yielded_only_when_the_budget_is_spent() => Scenario.Engine(player =>
    {
        // The budget is 100 ms. 60 + 60 spends it, so the third action runs in frame 1; 10 + 300
        // spends it again, so the last runs in frame 2. A long action is never cut short.
        int[] costsMs = [60, 60, 10, 300, 0];
        List<int> frames = [];

        player.Await(AsyncUtility.RunActions("test", costsMs.Length, Work, 0.1f));

        Assert.Equal([0, 0, 1, 1, 2], frames);

        Task Work(int i)
        {
            frames.Add(Time.Frame);
            player.Clock.Skip(TimeSpan.FromMilliseconds(costsMs[i]));
            return Task.CompletedTask;
        }
    });

    sealed class Context(Action initialize) : IModuleContext
    {
        public void Initialize() => initialize();
    }
}
