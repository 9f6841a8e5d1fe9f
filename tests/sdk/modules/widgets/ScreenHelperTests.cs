/*
 * Covers helpers that depend on the screen as a whole: the safe area, the fader, the escape key's
 * listeners and the conversion between world and canvas units. The fader and the escape handler
 * are reached through a shared Instance, so the calls within each of those tests build on one
 * another.
 */
using CorlaModule.Core;
using CorlaModule.Utility;

namespace Lumivale.Tests;

public class ScreenHelperTests
{
    [Fact]
    public void The_safe_area_narrows_when_the_screen_turns_wide() => Scenario.Engine(player =>
    {
        var area = new Node
        {
            new ExtensibleSafeArea(),
            new PortraitSafeArea(),
            new IosNotchOffsetSafeAreaExtension { topRatioOffset = 0.1f, bottomRatioOffset = 0.1f },
        };
        Scene.Add(new Canvas { area }.FillingScreen());
        player.Step();
        // The notch offsets of 0.1 have no effect here, and the area fills the upright screen.
        Assert.Equal((Vector2.Zero, Vector2.One), (area.AnchorMin, area.AnchorMax));

        player.Resize(2048, 1536);
        player.Step();
        // The area keeps 1152 of the 2048 pixels, three quarters of the height of 1536. That is
        // 0.5625 of the width, which leaves 0.21875 on each side.
        Assert.Equal(0.21875f, area.AnchorMin.X, 0.0001f);
        Assert.Equal(0.78125f, area.AnchorMax.X, 0.0001f);
    });

    [Fact]
    public void The_fader_blacks_the_screen_out_and_clears_it_again() => Scenario.Engine(player =>
    {
        // The white image sits on the SDK's own layer, so the fader has to cover that layer too.
        Scene.Add(new Canvas(layer: SortingLayers.Sdk) { new Image(Color.White).FillingScreen() });
        GUISceneFader fader = GUISceneFader.Instance;
        fader.FadeIn(0);
        Assert.InRange(BrightnessAfterFade(), 177, 180);
        fader.FadeOut(0.5f, 1);
        Assert.Equal(0, BrightnessAfterFade());
        fader.FadeIn(0.5f);
        Assert.Equal(255, BrightnessAfterFade());

        int BrightnessAfterFade()
        {
            // The wait is a little longer than the half-second fades. The pixel behind the fader
            // is white, so its value shows how much light gets through: about 178 of 255 is 70
            // percent.
            player.Wait(0.55);
            return player.Host.Draw().Bitmap.GetPixel(0, 0).Red;
        }
    });

    [Fact]
    public void Escape_reaches_only_the_top_listener_and_only_when_unlocked() => Scenario.Engine(player =>
    {
        var heard = new List<string>();
        EscapeButtonHandler handler = EscapeButtonHandler.Instance;
        // Popping an empty stack and pressing escape without a listener must both pass without an
        // error.
        handler.PopListener();
        player.PressEscape();
        handler.PushListener(new Listener("top", heard));
        // Index 0 is the bottom of the stack, so this listener gets its turn only after the other
        // is popped.
        handler.Insert(0, new Listener("bottom", heard));
        // Locks are counted: after two locks and one unlock the key is still dead.
        handler.Lock();
        handler.Lock();
        handler.Unlock();
        player.PressEscape();
        Assert.Empty(heard);

        handler.Unlock();
        player.PressEscape();
        handler.PopListener();
        player.PressEscape();
        Assert.Equal(["top", "bottom"], heard);
    });

    [Fact]
    public void World_positions_become_reference_units_of_a_larger_canvas() => Scenario.Engine(player =>
    {
        Node child = new Node().Sized(256, 128).At(128, 0);
        Canvas canvas = new Canvas { child }.Sized(1080, 1920);
        Scene.Add(canvas);
        var world = new Vector3(3, -1.5f, 7);

        // The canvas is 1080 wide where the reference is 720, hence 1.5.
        Assert.Equal(new Vector2(1.5f), CanvasConvertUtils.GetCanvasRealSizeRatio(child));
        // A world unit is 128 reference units, divided here by the ratio: 3 * 128 / 1.5 = 256. The
        // depth is dropped.
        Assert.Equal(new Vector3(256, -128, 0), CanvasConvertUtils.ConvertToCanvasPosition(world, canvas));
        Assert.Equal(new Rect(new Vector2(0, -0.5f), new Vector2(2, 0.5f)), child.GetBounds());
        // Without a canvas the position comes back unchanged, depth included, and a log line tells
        // why.
        Assert.Equal(world, CanvasConvertUtils.ConvertToCanvasPosition(world, null));
        Assert.True(player.HasLogged("canvas is missing"));
    });

    sealed class Listener(string name, List<string> heard) : IEscapeListener
    {
        public void OnEscape() => heard.Add(name);
    }
}
