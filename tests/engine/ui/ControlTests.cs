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
    public void A_press_is_deliberate_only_once_it_began_after_what_it_pressed_and_its_window_had_rested() =>
        Scenario.Engine(player =>
        {
            int spent = 0;
            var window = new Window { SecondsAtRest = 10 };
            Button buy = Spender(() => spent++).Sized(200);
            var shelf = new Node().At(0, 300);
            Show(window.With(buy, shelf));

            player.Wait(0.3);
            player.Tap(Vector2.Zero);
            player.Press(Vector2.Zero);
            player.Wait(0.5);
            player.Release();
            Assert.Equal(0, spent);
            player.Tap(Vector2.Zero);
            Assert.Equal(1, spent);

            window.SecondsAtRest = 0.45f;
            player.Tap(Vector2.Zero);
            window.SecondsAtRest = 0.5f;
            player.Tap(Vector2.Zero);
            Assert.Equal(2, spent);

            buy.Active = false;
            buy.Active = true;
            player.Wait(0.4);
            player.Tap(Vector2.Zero);
            Assert.Equal(2, spent);
            player.Wait(0.2);
            player.Tap(Vector2.Zero);
            Assert.Equal(3, spent);

            shelf.Add(buy);
            player.Wait(0.4);
            player.Tap(buy);
            Assert.Equal(3, spent);
            player.Wait(0.2);
            player.Tap(buy);
            Assert.Equal(4, spent);
        });

    /// <summary>
    /// What grows, fades, slides or turns in, itself or a node above it, or what its row, its list or a parent that
    /// grows under it carries, is not yet what the player will press: a press counts half a second after it has come
    /// to rest, wherever and at whatever scale it rests.
    /// </summary>
    [Theory]
    [InlineData("grows", 1)]
    [InlineData("grows", 0.9)]
    [InlineData("its parent grows", 1)]
    [InlineData("its parent grows taller under it", 1)]
    [InlineData("its parent fades", 1)]
    [InlineData("slides", 1)]
    [InlineData("its parent slides", 1)]
    [InlineData("turns", 1)]
    [InlineData("its row makes room", 1)]
    [InlineData("its list scrolls", 1)]
    public void A_press_on_what_is_coming_into_view_is_not_deliberate(string change, float restingScale) =>
        Scenario.Engine(player =>
        {
            int spent = 0;
            Button buy = Spender(() => spent++).Sized(200);
            var room = new Node().Sized(0, 200);
            ScrollView? list = null;
            Node parent = change switch
            {
                "its row makes room" => new Row { room, buy },
                "its list scrolls" => list = new ScrollView(
                    new Node { buy.Docked(Anchor.Top).At(0, -300) }.Sized(300, 2000)).Sized(300),
                "its parent grows taller under it" => new Node { buy.Docked(Anchor.Bottom) }.Sized(300),
                _ => new Node { buy }.Sized(300),
            };
            Show(parent);
            player.Wait(1);

            Tween coming = change switch
            {
                "grows" => buy.Scaled(0).ScaleTo(restingScale, 0.5f),
                "its parent grows" => parent.Scaled(0).ScaleTo(restingScale, 0.5f),
                "its parent grows taller under it" => parent.ResizeTo(new Vector2(300, 900), 0.5f),
                "its parent fades" => parent.Faded(0).FadeTo(1, 0.5f),
                "slides" => buy.At(0, -150).MoveLocalTo(Vector2.Zero, 0.5f),
                "its parent slides" => parent.At(-150, 0).MoveLocalTo(Vector2.Zero, 0.5f),
                "turns" => buy.Rotated(-40).RotateTo(0, 0.5f),
                "its row makes room" => room.ResizeTo(new Vector2(120, 200), 0.5f),
                _ => Tween.To(() => list!.Offset, offset => list!.Offset = offset, 300, 0.5f),
            };
            player.Wait(0.1);
            player.Tap(buy);
            player.Wait(0.4 + 0.4);
            player.Tap(buy);
            Assert.Equal(0, spent);
            player.Wait(0.15);
            player.Tap(buy);
            Assert.Equal(1, spent);
            Assert.True(coming.IsDone);
        });

    /// <summary>
    /// The places of what takes the pointer are looked at only under the nodes that hold some: one that comes to take
    /// it later, under a parent that held none, by a new parent or a role given once shown, or that stays when a
    /// sibling goes, is still followed as it moves.
    /// </summary>
    [Theory]
    [InlineData("is added to a parent that held none")]
    [InlineData("moves to a parent that held none")]
    [InlineData("is given its role once shown")]
    [InlineData("stays as its sibling goes")]
    public void A_press_on_what_came_to_take_the_pointer_later_is_not_deliberate_while_it_moves(string came) =>
        Scenario.Engine(player =>
        {
            int spent = 0;
            Button buy = Spender(() => spent++).Sized(200);
            Button sibling = Spender(() => { }).Sized(50).At(0, 300);
            var parent = new Node().Sized(300);
            var before = new Node().At(-300, 0);
            Show(new Node { before, parent });
            switch (came)
            {
                case "moves to a parent that held none":
                    before.Add(buy);
                    break;
                case "is given its role once shown":
                    buy.PointerRole = PointerRole.None;
                    parent.Add(buy);
                    break;
                case "stays as its sibling goes":
                    parent.Add([buy, sibling]);
                    break;
            }

            player.Wait(1);
            switch (came)
            {
                case "is added to a parent that held none":
                    parent.Add(buy);
                    break;
                case "moves to a parent that held none":
                    buy.SetParent(parent, keepWorld: false);
                    break;
                case "is given its role once shown":
                    buy.PointerRole = PointerRole.Control;
                    break;
                default:
                    sibling.Destroy();
                    break;
            }

            player.Wait(1);
            parent.At(-150, 0).MoveLocalTo(Vector2.Zero, 0.5f);
            player.Wait(0.3);
            player.Tap(buy);
            Assert.Equal(0, spent);
            player.Wait(0.8);
            player.Tap(buy);
            Assert.Equal(1, spent);
        });

    /// <summary>
    /// What is only set again where it stands, kept in its place as it changes parent, shaken with the camera (or kept
    /// filling the screen as it shakes), or holds a picture that fidgets, has not moved for the player, and takes a
    /// press.
    /// </summary>
    [Theory]
    [InlineData("is placed again")]
    [InlineData("changes parent in place")]
    [InlineData("shakes with the camera")]
    [InlineData("fills the screen as the camera shakes")]
    [InlineData("holds a fidgeting picture")]
    public void A_press_on_what_only_seems_to_move_is_deliberate(string stillness) => Scenario.Engine(player =>
    {
        int spent = 0;
        var picture = new Node().Sized(100);
        Button buy = Spender(() => spent++).Sized(200).With(picture);
        var other = new Node().Sized(300).At(-100, 0);
        buy.FillsScreen = stillness == "fills the screen as the camera shakes";
        Show(new Node { buy, other });
        player.Wait(1);

        Vector3 camera = Camera.Main.LocalPosition;
        buy.EveryFrame(() =>
        {
            switch (stillness)
            {
                case "is placed again":
                    buy.LocalPosition = Vector3.Zero;
                    break;
                case "shakes with the camera" or "fills the screen as the camera shakes":
                    Camera.Main.LocalPosition = camera + new Vector3(0.05f * MathF.Sin(Time.Frame), 0, 0);
                    break;
                case "holds a fidgeting picture":
                    (picture.Rotation, picture.LocalPosition) = (Time.Frame % 20, new Vector3(Time.Frame % 7, 0, 0));
                    break;
            }
        });
        if (stillness == "changes parent in place")
            buy.SetParent(other);
        player.Wait(0.1);
        player.Tap(buy);
        Assert.Equal(1, spent);
        Camera.Main.LocalPosition = camera;
    });

    /// <summary>
    /// A window that changes shape moves what is docked to its edge before the next frame is drawn: a press that comes
    /// with the change was aimed at where the button was.
    /// </summary>
    [Fact]
    public void A_press_that_comes_as_the_window_changes_shape_is_not_deliberate_on_what_that_moved() =>
        Scenario.Engine(player =>
        {
            int spent = 0;
            Button buy = Spender(() => spent++).Sized(200).Docked(Anchor.Right);
            Show(new Node { FillsScreen = true }.With(buy));
            player.Wait(1);

            player.Host.Resize(2 * Screen.Width, Screen.Height);
            player.Tap(buy);
            Assert.Equal(0, spent);
            player.Wait(0.5);
            player.Tap(buy);
            Assert.Equal(1, spent);
        });

    /// <summary>
    /// What lay over the target at the place pressed and took the pointer there, as a card that the first tap of a
    /// double tap dismisses, keeps the second from spending for half a second after it has gone, whether it lands on a
    /// button or on a piece of the world. What lay beneath or elsewhere does not, and nor does the crowd of controls
    /// that a closing screen takes with it hide one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true, false)]
    [InlineData(-1, 0, 0, false, false)]
    [InlineData(1, 400, 0, false, false)]
    [InlineData(1, 0, 100, true, false)]
    [InlineData(1, 0, 0, true, true)]
    [InlineData(1, 400, 0, false, true)]
    public void A_press_is_not_deliberate_until_half_a_second_after_what_covered_its_place_has_gone(
        int order, float x, int crowd, bool isRefused, bool isSprite) => Scenario.Engine(player =>
    {
        int spent = 0;
        void Spend()
        {
            if (Press.Allows(Press.Current, "a test's coin"))
                spent++;
        }

        if (isSprite)
        {
            var piece = new Node { PointerRole = PointerRole.Sprite }.Sized(200);
            piece.PointerDown += _ => Spend();
            Show(piece);
        }
        else
        {
            Show(new Button(Spend).Sized(200));
        }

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
        Assert.Equal(isRefused ? 0 : 1, spent);
        player.Wait(0.3);
        player.Tap(Vector2.Zero);
        Assert.Equal(isRefused ? 1 : 2, spent);
    });

    /// <summary>Code that spends on no press names its reason; one that names none has a fault, and spends nothing.</summary>
    [Fact]
    public void A_spend_without_a_press_is_refused_as_a_fault_unless_it_is_scripted() => Scenario.Engine(player =>
    {
        int spent = 0;
        Button buy = Show(Spender(() => spent++).Sized(200));
        player.Wait(1);

        buy.Click();
        player.Step();
        player.ExpectException("a test's coin was reached without a press");
        Assert.Equal(0, spent);
        Assert.True(Press.Allows(Press.Scripted("the test says so"), "a test's coin"));
        player.Tap(Vector2.Zero);
        Assert.Equal(1, spent);
    });

    /// <summary>A button that spends a test's coin on a click, as the game's spending buttons do.</summary>
    static Button Spender(Action spend) => new(() =>
    {
        if (Press.Allows(Press.Current, "a test's coin"))
            spend();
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
