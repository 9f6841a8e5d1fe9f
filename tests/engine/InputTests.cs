/*
 * Checks who receives the pointer and the Escape key when nodes overlap, open, close or lock while
 * input is under way. Each test runs its body inside Scenario.Engine, puts nodes into the Scene
 * and plays the user through the player, whose presses, taps and steps move the engine on.
 * Handlers append words to a list, and the order of those words is what most of the tests compare.
 * Where nodes overlap, their sorting layer or order decides which is on top.
 */
namespace Lumivale.Tests;

public class InputTests
{
    [Theory]
    [InlineData("sprite control", "control")]
    [InlineData("control barrier", "barrier")]
    [InlineData("sprite barrier", "sprite")]
    [InlineData("sprite control barrier", "barrier")]
    [InlineData("sprite barrier control", "control")]
    [InlineData("sprite deaf", null)]
    public void The_pointer_goes_by_layer_and_role(string bottomUp, string? expected) => Scenario.Engine(_ =>
    {
        string[] names = bottomUp.Split(' ');
        // Adds the topmost node first, so that the order of adding runs against the sorting order
        // and cannot give the right answer by luck.
        for (int i = names.Length - 1; i >= 0; i--)
        {
            Node node = Scene.Add(new Node(names[i]).Sized(2).Sorted(SortingLayers.Default, i));
            node.IgnoresInput = names[i] == "deaf";
            // A "deaf" node takes the last arm and is a control, one that ignores input; the
            // sprite beneath it still gets nothing, hence the null. A barrier takes the pointer
            // from a control beneath it but leaves it to a sprite.
            node.PointerRole = names[i] switch
            {
                "sprite" => PointerRole.Sprite,
                "barrier" => PointerRole.ControlBarrier,
                _ => PointerRole.Control,
            };
        }

        Assert.Equal(expected, Input.HitTest(Vector2.Zero)?.Name);
    });

    [Fact]
    public void A_press_is_kept_until_its_release_and_losing_focus_ends_it_without_a_click() =>
        Scenario.Engine(player =>
        {
            var heard = new List<string>();
            Button button = Scene.Add(new Button(() => heard.Add("click")).Sized(2));
            button.PointerDown += _ => heard.Add("down");
            button.PointerDrag += _ => heard.Add("drag");
            button.PointerUp += _ => heard.Add("up");

            player.Click(button);
            player.Press(Vector2.Zero);
            player.Release(new Vector2(2, 2));
            player.Press(Vector2.Zero);
            player.LoseFocus();
            player.Focus();
            player.Release();

            // Three presses: "down drag up click" for the plain click, "down drag drag up" for the
            // release at (2, 2), off the button, and "down drag up" for the lost focus. The
            // release after the focus returns adds nothing, as the press has already ended.
            Assert.Equal("down drag up click down drag drag up down drag up", string.Join(' ', heard));
        });

    [Theory]
    [InlineData("down", true, "")]
    [InlineData("down", false, "")]
    [InlineData("click", true, "under")]
    [InlineData("click", false, "under")]
    public void A_control_opened_under_the_pointer_takes_nothing_of_the_click_that_opened_it(
        string opensOn, bool isQuick, string expected) => Scenario.Engine(player =>
    {
        var heard = new List<string>();
        Button over = new Button(() => heard.Add("over")).Sized(2).Sorted(SortingLayers.Popup);
        Button under = Scene.Add(new Button(() => heard.Add("under")).Sized(2));
        // Opened on "down", the new button covers the old one before the release, so neither is
        // clicked. Opened on "click", the old one has had its click already, and only the new one
        // must stay silent.
        if (opensOn == "down")
            under.PointerDown += _ => Scene.Add(over);
        else
            under.Clicked += () => Scene.Add(over);

        if (isQuick)
        {
            player.Tap(Vector2.Zero);
        }
        else
        {
            player.Press(Vector2.Zero);
            player.Release();
        }

        player.Step();
        Assert.Equal(expected, string.Join(' ', heard));
        // A fresh tap does reach the new button, so it was only the opening click that it was kept
        // from. Trim drops the leading space when nothing was expected before.
        player.Tap(Vector2.Zero);
        Assert.Equal($"{expected} over".Trim(), string.Join(' ', heard));
    });

    [Theory]
    [InlineData(false, "under under", "under under under")]
    [InlineData(true, "under", "under over")]
    public void Of_two_taps_that_come_in_one_frame_the_second_reaches_only_what_the_player_saw(
        bool firstOpensOver, string afterDoubleTap, string afterAnotherTap) => Scenario.Engine(player =>
    {
        var heard = new List<string>();
        Button over = new Button(() => heard.Add("over")).Sized(2).Sorted(SortingLayers.Popup);
        Button under = Scene.Add(new Button(() => heard.Add("under")).Sized(2));
        if (firstOpensOver)
            under.Clicked += () => Scene.Add(over);

        // With the popup opened by the first tap, the second finds the old button covered and the
        // new one not yet seen, so it reaches neither.
        player.Tap(Vector2.Zero, times: 2);
        player.Step(2);
        Assert.Equal(afterDoubleTap, string.Join(' ', heard));
        // A tap that reached nobody must not leave the pointer held either.
        Assert.False(Input.IsPointerHeld);

        player.Tap(Vector2.Zero);
        Assert.Equal(afterAnotherTap, string.Join(' ', heard));
    });

    [Fact]
    public void A_lock_raised_during_a_press_takes_the_click() => Scenario.Engine(player =>
    {
        // The body asserts nothing: a click that got through would show only as this logged
        // exception, so the test relies on the scenario to fail on one it was not told to expect.
        Scene.Add(new Button(() => Log.Exception(new InvalidOperationException("clicked"))).Sized(2));
        player.Press(Vector2.Zero);
        Scene.Add(new Node { PointerRole = PointerRole.Control }.FillingScreen().Sorted(SortingLayers.Lock));
        player.Release();
    });

    [Fact]
    public void Escape_reaches_only_what_is_not_beneath_a_stop_even_if_that_closes_in_the_same_frame() =>
        Scenario.Engine(player =>
        {
            var heard = new List<string>();
            foreach (string layer in new[] { SortingLayers.System, SortingLayers.Lock, SortingLayers.Popup })
            {
                Node node = Scene.Add(new Node { StopsEscape = true }.Sorted(layer));
                // A node that Escape reaches closes at once, yet those beneath must not hear the
                // same press. So frame 1 gives System alone, frame 2 has no press, and frame 3
                // gives Lock, which still covers the popup.
                node.EveryFrame(() =>
                {
                    if (!Input.EscapeReaches(node))
                        return;
                    heard.Add($"{layer}@{Time.Frame}");
                    node.Active = false;
                });
            }

            player.PressEscape();
            player.Step();
            player.PressEscape();
            Assert.Equal(["System@1", "Lock@3"], heard);
        });

    /// <summary>
    /// A screen that closes is forgotten with its controls: what the engine keeps of them, for the judgement of the
    /// presses that come just after, holds none of their nodes.
    /// </summary>
    [Fact]
    public void What_went_from_the_scene_is_remembered_without_its_nodes() => Scenario.Engine(player =>
    {
        WeakReference gone = ShowAndClose(player);
        player.Step();
        // The second collection frees what was only waiting for its finalizer during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
        // The closed control, 300 in size, covered this point a moment ago, so a new node there
        // must count as only just uncovered, although the control itself is gone.
        Assert.True(Input.SecondsUncovered(Scene.Add(new Node().Sized(10)), Vector2.Zero) < Press.DeliberateSeconds);
    });

    /// <summary>
    /// Kept out of line so that its locals end with the call. Inlined, they could keep the control
    /// reachable from the test's own frame, and the weak reference would stay alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference ShowAndClose(Player player)
    {
        var control = new Node("Control") { PointerRole = PointerRole.Control }.Sized(300);
        var screen = new Canvas("Closing", SortingLayers.Popup, 0) { control };
        Scene.Add(screen);
        player.Step();
        screen.Destroy();
        return new WeakReference(control);
    }
}
