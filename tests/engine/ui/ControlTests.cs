namespace Lumivale.Tests;

public class ControlTests
{
    [Fact]
    public void A_scroll_view_takes_a_drag_from_its_buttons_glides_and_stays_in_bounds() => Scenario.Engine(player =>
    {
        int clicks = 0;
        ScrollView view = Show(new ScrollView(new Button(() => clicks++).Sized(400, 2000)).Sized(400));
        player.Swipe(Vector2.Zero, new Vector2(0, 0.03f));
        Assert.Equal((1, 0), (clicks, view.Offset));

        player.Swipe(Vector2.Zero, Vector2.UnitY);
        Assert.Equal(1, clicks);
        player.Wait(3);
        Assert.InRange(view.Offset, 250, 700);

        player.Swipe(Vector2.UnitY, -4 * Vector2.UnitY, frames: 5);
        player.Wait(2);
        Assert.Equal(0, view.Offset);

        player.MoveTo(Vector2.Zero);
        player.Host.Input.TurnWheel(-100);
        player.Wait(1);
        Assert.Equal(1600, view.Offset, 0.01f);
    });

    [Fact]
    public void A_slider_keeps_its_drag_inside_a_scroll_view() => Scenario.Engine(player =>
    {
        Slider slider = new Slider(0, 10) { Step = 1 }.Sized(296, 64);
        ScrollView view = Show(new ScrollView(new Node { slider.At(0, 800) }.Sized(400, 2000)).Sized(400));

        player.Swipe(Vector2.Zero, new Vector2(0.43f, 1));
        Assert.Equal((7, 0), (slider.Value, view.Offset));
        slider.SetRange(0, 5);
        Assert.Equal(5, slider.Value);
    });

    [Fact]
    public void A_text_field_edits_whole_characters_while_it_has_the_keyboard() => Scenario.Engine(player =>
    {
        TextField field = Show(new TextField { MaxLength = 6 });
        string? submitted = null;
        field.Submitted += text => submitted = text;
        player.Type("unheard");
        player.Click(field);
        player.Type("a\U0001F600b");
        player.PressKey(Key.Left);
        player.PressKey(Key.Backspace);
        Application.Clipboard = "<b>\r\n123";
        player.PressKey(Key.Paste);
        Assert.Equal("a<b>1b", field.Text);

        player.Click(field.Bounds.PointAt(new Vector2(0.03f, 0.5f)));
        player.PressKey(Key.Delete);
        player.PressKey(Key.Enter);
        Assert.Equal("<b>1b", submitted);

        field.Focus();
        player.Click(new Vector2(0, 3));
        player.Type("x");
        Assert.Equal("<b>1b", field.Text);
    });

    [Fact]
    public void A_drop_down_opens_past_clipping_and_closes_on_a_pick_or_on_escape() => Scenario.Engine(player =>
    {
        var dropDown = new DropDown(["One", "Two", "Three"]);
        Show(new Node { ClipsChildren = true }.Sized(400, 64).At(0, -600).With(dropDown));
        var picks = new List<int>();
        dropDown.Changed += picks.Add;

        player.Click(dropDown);
        Assert.True(Scene.Find("Three")!.Bounds.Min.Y >= -5.001f);
        player.Click("Three");
        Assert.False(dropDown.IsOpen);
        player.Click(dropDown);
        player.PressEscape();
        Assert.False(dropDown.IsOpen);

        dropDown.Options = ["Only"];
        Assert.Equal([2, 0], picks);
        Assert.Equal("Only", dropDown.Label.Text);
    });

    [Fact]
    public void A_spending_button_takes_only_a_press_that_begins_once_it_and_its_window_have_rested() =>
        Scenario.Engine(player =>
        {
            int clicks = 0;
            var window = new Window { SecondsAtRest = 10 };
            Button buy = new Button(() => clicks++).Sized(200).Spending();
            Show(window.With(buy));

            player.Wait(0.3);
            player.Tap(Vector2.Zero);
            player.Press(Vector2.Zero);
            player.Wait(0.5);
            player.Release();
            Assert.Equal(0, clicks);
            player.Tap(Vector2.Zero);
            Assert.Equal(1, clicks);

            window.SecondsAtRest = 0.45f;
            player.Tap(Vector2.Zero);
            window.SecondsAtRest = 0.5f;
            player.Tap(Vector2.Zero);
            Assert.Equal(2, clicks);

            buy.Active = false;
            buy.Active = true;
            player.Wait(0.4);
            player.Tap(Vector2.Zero);
            Assert.Equal(2, clicks);
            player.Wait(0.2);
            player.Tap(Vector2.Zero);
            Assert.Equal(3, clicks);
        });

    /// <summary>
    /// What lay over the button at the place pressed and took the pointer there, as a card that the first tap of a
    /// double tap dismisses, keeps the second from the button for half a second after it has gone. What lay beneath
    /// or elsewhere does not, and nor does the crowd of controls that a closing screen takes with it hide one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(-1, 0, 0, false)]
    [InlineData(1, 400, 0, false)]
    [InlineData(1, 0, 100, true)]
    public void A_spending_button_waits_half_a_second_after_what_covered_it_has_gone(
        int order, float x, int crowd, bool isRefused) => Scenario.Engine(player =>
    {
        int clicks = 0;
        Show(new Button(() => clicks++).Sized(200).Spending());
        var cover = new Canvas("Cover", SortingLayers.Default, order)
        {
            new Node { PointerRole = PointerRole.Control }.Sized(300).At(x, 0),
        };
        for (int i = 0; i < crowd; i++)
            cover.Add(new Node { PointerRole = PointerRole.Control }.Sized(10).At(-300, i * 10));
        Scene.Add(cover);
        player.Wait(1);

        cover.Active = false;
        player.Wait(0.2);
        player.Tap(Vector2.Zero);
        Assert.Equal(isRefused ? 0 : 1, clicks);
        player.Wait(0.3);
        player.Tap(Vector2.Zero);
        Assert.Equal(isRefused ? 1 : 2, clicks);
    });

    static T Show<T>(T control) where T : Node
    {
        Scene.Add(new Canvas { control });
        return control;
    }

    sealed class Window : Node, IRestingWindow
    {
        public float SecondsAtRest { get; set; }
    }
}
