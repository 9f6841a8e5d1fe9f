/*
 * Covers what a press does to the look of a button: the tint that spreads to its graphics, and the
 * shadow that flattens under the finger. Each test builds a canvas, drives the pointer and waits
 * for the short transition to end before it compares.
 */
using CorlaModule.Utility;

namespace Lumivale.Tests;

public class ButtonEffectTests
{
    [Fact]
    public void The_tint_of_each_state_reaches_every_graphic_and_keeps_its_own_colour() => Scenario.Engine(player =>
    {
        var colors = new ColorBlock { Pressed = Color.Grey, Selected = new(1, 0, 0), Disabled = Color.Clear };
        var yellow = new Color(1, 1, 0);
        var label = new Label("OK") { Color = yellow };
        var button = new ButtonGraphics(new Image().Sized(200).With(label)) { Colors = colors, Interactable = false };
        Scene.Add(new Canvas { button });
        // The button starts out disabled, so its label has to carry the disabled tint from the
        // first moment, without any fade.
        Assert.Equal(Color.Clear, label.Color);

        // With the game's time stopped, the fades below can end only if they run on unscaled time.
        Time.Scale = 0;
        button.Interactable = true;
        player.Press(Vector2.Zero);
        AssertTint(colors.Pressed);
        player.Release();
        AssertTint(colors.Selected);
        // The click lands outside the button and takes the selection away, which brings back the
        // untinted state.
        player.Click(new Vector2(2, 2));
        AssertTint(Color.White);

        void AssertTint(Color tint)
        {
            player.Wait(0.15);
            // The label's own colour is multiplied, not replaced: yellow under the red selected
            // tint becomes red, and under white it is yellow again.
            Assert.Equal((tint, yellow * tint), (button.TargetGraphic.Color, label.Color));
        }
    });

    [Fact]
    public void A_shadow_flattens_only_while_the_press_stays_on_the_button() => Scenario.Engine(player =>
    {
        // This shadow has no sideways offset, and such a shadow must stay as it is during the
        // press.
        var straightDown = new Label("OK") { Shadow = new(Color.Black, new Vector2(0, -4)) };
        Image face = new Image { Shadow = new(Color.Black, new Vector2(2, -2)) }.Sized(200).With(straightDown);
        Scene.Add(new Canvas { new Selectable(face).With(new SelectableEffectShadow()) });

        player.Press(Vector2.Zero);
        player.Step();
        // After one frame the offset is on its way from 2 to 0, which proves a gradual change and
        // not a jump.
        Assert.InRange(face.Shadow!.Value.Offset.X, 0.5f, 1.5f);
        player.Wait(0.1);
        Assert.Equal(Vector2.Zero, face.Shadow!.Value.Offset);
        Assert.Equal(new Vector2(0, -4), straightDown.Shadow!.Value.Offset);

        // The pointer leaves while still held down, and that alone must restore the shadow.
        player.MoveTo(new Vector2(2, 2));
        player.Wait(0.1);
        Assert.Equal(new Vector2(2, -2), face.Shadow!.Value.Offset);
    });
}
