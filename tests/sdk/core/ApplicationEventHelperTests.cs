/*
 * Checks how the helper passes pause, resume, quit and GUI calls on to registered listeners. A
 * small recording listener writes each call into a list shared with the test, so the order of the
 * entries is the order of delivery. One test breaks the walk on purpose, the other counts calls
 * per frame.
 */
using CorlaPlatform;

namespace Lumivale.Tests;

public class ApplicationEventHelperTests
{
    [Fact]
    public void Listeners_are_called_in_order_whatever_the_earlier_ones_do() => Scenario.Sdk(player =>
    {
        player.Step();
        var calls = new List<string>();
        Listener Add(string name, int order)
        {
            var listener = new Listener(name, order, calls);
            ApplicationEventHelper.AddListener(listener);
            return listener;
        }

        // Added first but heard last, because a lower callbackOrder goes first; listeners with
        // equal order keep the order they were added in.
        Add("late", 32);
        Listener leaver = Add("leaver", 0);
        // Add has already registered this listener, so it is registered twice here and must still
        // be called once per event.
        ApplicationEventHelper.AddListener(Add("wallet", 0));
        leaver.WhenPaused = () =>
        {
            // Removing itself and then throwing, both during the walk, must not keep "wallet" and
            // "late" from their turn.
            ApplicationEventHelper.RemoveListener(leaver);
            throw new InvalidOperationException("broken listener");
        };

        player.LoseFocus();
        player.ExpectException("broken listener");
        player.Focus();

        Assert.Equal(["leaver paused", "wallet paused", "late paused", "wallet resumed", "late resumed"], calls);
        player.CloseWindow();
        Assert.Equal(["wallet quit", "late quit"], calls[^2..]);
    });

    [Fact]
    public void A_gui_listener_is_called_once_a_frame_until_it_is_removed() => Scenario.Sdk(player =>
    {
        player.Step();
        var calls = new List<string>();
        var listener = new Listener("strip", 0, calls);

        ApplicationEventHelper.AddGuiListener(listener);
        player.Step(3);
        ApplicationEventHelper.RemoveGuiListener(listener);
        player.Step(3);

        Assert.Equal(3, calls.Count);
    });

    sealed class Listener(string name, int order, List<string> calls) : IApplicationEventListener, IOnGUIListener
    {
        public int callbackOrder => order;

        public Action? WhenPaused { get; set; }

        public void OnApplicationFocus(bool focused)
        {
        }

        public void OnApplicationPause(bool paused)
        {
            calls.Add($"{name} {(paused ? "paused" : "resumed")}");
            // Runs on resume as well as on pause; the leaver's action runs once only because it
            // removes itself the first time.
            WhenPaused?.Invoke();
        }

        public void OnApplicationQuit() => calls.Add($"{name} quit");

        public void OnGUI() => calls.Add($"{name} drawn");
    }
}
