/*
 * Checks the small interface pieces: toast, blocking layers, mask, countdown, combo word, sprite
 * button and pooled pictures. Each scenario puts its nodes in a scene, lets time pass or sends
 * pointer input through the player, then reads what is visible, active or clickable. The waits are
 * chosen just before and just after a piece should change, so a new duration in a widget needs new
 * waits here.
 */
using System.Linq;

namespace Lumivale.Tests;

public class WidgetTests
{
    [Fact]
    public void A_toast_fades_by_itself_but_counts_as_open_until_it_is_hidden() => Scenario.Engine(player =>
    {
        player.EnterEmptyStage();
        MessageHandler toast = MessageHandler.Main;
        toast.Show("Drag off", 1);
        player.Wait(2.4);
        // A null text keeps the old words but starts the time again: they are still seen 4.8 s
        // after the first call and gone 2.6 s after this one.
        toast.Show(null, 1);
        player.Wait(2.4);
        Assert.True(player.Sees("Drag off"));

        player.Wait(0.2);
        // Fading out switches the node off, but isOpened stays true until HideNow clears it.
        Assert.Equal((false, true), (toast.Node.Active, toast.isOpened));
        toast.HideNow();
        Assert.False(toast.isOpened);
    });

    [Fact]
    public void Cards_stop_the_blocks_while_the_highlight_and_the_lock_stop_only_buttons() => Scenario.Engine(player =>
    {
        player.EnterEmptyStage();
        Node block = new Node { PointerRole = PointerRole.Sprite }.Sized(100).Sorted(SortingLayers.Board);
        Button button = new Button().Named("Pause").Sized(100).At(0, 500);
        var highlight = new HighlightCanvas(Rect.FromCenter(Vector2.Zero, new Vector2(600)));
        var card = new TapToContinue();
        Scene.Add(new Canvas { block, button, highlight.Node, card.Node });
        // Reach gives two answers: whether a pointer at the centre hits the block, and whether the
        // Pause button can be clicked.
        Assert.Equal((true, true), Reach());

        highlight.Node.Active = true;
        Assert.Equal((true, false), Reach());
        highlight.Node.Active = false;
        UIBlocker.Setup(1, null);
        Assert.Equal((true, false), Reach());
        UIBlocker.Hide(1);

        card.Node.Active = true;
        Assert.Equal(((false, false), true), (Reach(), TapToContinue.isEnabled));
        player.Click(Vector2.Zero);
        Assert.Equal(((true, true), false), (Reach(), TapToContinue.isEnabled));

        (bool, bool) Reach() => (Input.HitTest(Vector2.Zero) == block, player.CanClick("Pause"));
    });

    [Fact]
    public void The_mask_is_clear_exactly_around_its_targets() => Scenario.Engine(player =>
    {
        player.Resize(1080, 1920);
        Node target = new Node().Sized(100, 50).Pivoted(Vector2.Zero);
        Scene.Add(new Canvas { target });
        // The corner 135, 240 is a quarter of the screen centre, 540, 960, so the mask is counted
        // in quarter-size pixels.
        Assert.Equal(new(135, 240, 172, 258), CanvasMaskGenerator.CornerOf(target));

        var pixels = CanvasMaskGenerator.Paint([new(-5, -5, 1, 0), new(3, 1, 9, 9), new(7, 0, 9, 9)], 4, 2);
        // Rows run from the top down and the edges are included. In the upper row the second hole
        // clears only x = 3, in the lower one the first hole clears x = 0 and 1, and the third
        // lies outside the width of 4.
        Assert.Equal("###...##", string.Concat(pixels.Select(pixel => pixel.Alpha == 0 ? '.' : '#')));

        CanvasMaskGenerator.HideMask(1);
        // Set up while the hiding may still be running; the mask must remain after both have had
        // time to end.
        CanvasMaskGenerator.SetupMask(target, 0.1f);
        player.Wait(2);
        Assert.True(player.Sees("MaskImage"));
    });

    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second: hours run on past 24 instead of turning
    /// into days. Only hours that are zero can be left out.
    /// </summary>
    [Theory]
    [InlineData(91, false, "00:01:31")]
    [InlineData(91, true, "01:31")]
    [InlineData(3723, true, "01:02:03")]
    [InlineData(90061, true, "25:01:01")]
    public void A_countdown_shows_all_its_hours(int seconds, bool hidesZeroHours, string shown) =>
        Scenario.Engine(player =>
        {
            player.EnterEmptyStage();
            // The extra half second keeps the single step below from crossing into the next lower
            // second.
            DateTime end = Clock.Now.AddSeconds(seconds + 0.5);
            Label label = Texts.Heading("", 20).With(new Countdown(() => end - Clock.Now, hidesZeroHours: hidesZeroHours));
            Scene.Add(new Canvas { label });
            player.Step();
            Assert.Equal(shown, label.Text);
        });

    [Fact]
    public void A_combo_word_goes_away_even_when_a_combo_without_one_follows() => Scenario.Engine(player =>
    {
        player.Launch();
        var effect = WordEffect.Create();
        Scene.Add(new Canvas { effect.Node });

        effect.Show(3);
        player.Wait(1);
        Assert.True(effect.Node.Active);
        // No word belongs to 99, and the call must not cancel the hiding of the word already
        // shown.
        effect.Show(99);
        player.Wait(0.8);

        Assert.False(effect.Node.Active);
    });

    [Fact]
    public void Only_a_short_tap_released_on_a_sprite_button_is_a_click() => Scenario.Engine(player =>
    {
        var button = new SpriteButton();
        int clicks = 0;
        button.onClick += () => clicks++;
        Node node = Scene.Add(new Node { button }.Sized(1));

        player.Press(Vector2.Zero);
        // A quarter of a second is too long for a tap. The swipe after it is short, but ends at x
        // = 2, outside a button that reaches only to 0.5.
        player.Wait(0.25);
        player.Release();
        player.Swipe(Vector2.Zero, new Vector2(2, 0), frames: 2);
        Assert.Equal(0, clicks);

        player.Click(Vector2.Zero);
        // Gives the press effect time to end, so that alpha and scale are back at 1.
        player.Wait(1.5);
        Assert.Equal((1, 1f, 1f), (clicks, node.Alpha, node.Scale));
    });

    [Fact]
    public void Flying_pictures_are_reused_and_show_nothing_of_their_last_flight() => Scenario.Engine(player =>
    {
        player.EnterEmptyStage();
        var dest = new Vector3(-2, 4, 0);
        Sequence flight = GainCoin.Create(new Vector3(1, 1, 5), dest);
        Node coin = Scene.Find("GainCoin")!;
        player.WaitUntil(() => flight.IsDone);
        Assert.Equal((false, dest), (coin.Active, coin.Position));

        GainItem used = GainItem.Create(Sprites.Bomb, "3");
        Assert.True(player.Sees("3"));
        // Goes back to the pool invisible, shrunk and still marked 3, so the next Create, which
        // returns this same object, has to reset all three.
        SimplePool.Abandon(used.Node.Faded(0).Scaled(0));
        Assert.Same(used, GainItem.Create(Sprites.Timer, ""));
        Assert.Equal((1f, 1f, false), (used.Node.Alpha, used.Node.Scale, player.Sees("3")));
    });
}
