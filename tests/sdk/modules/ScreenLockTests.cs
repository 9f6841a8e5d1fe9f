using CorlaModule.Core;

namespace Lumivale.Tests;

public class ScreenLockTests
{
    [Fact]
    public void An_invisible_lock_stops_clicks_and_escape_beneath_it_until_one_unlock() => Scenario.Sdk(player =>
    {
        player.Launch();
        var popup = AddButton("Popup", SortingLayers.Popup, x: -200);
        var consent = AddButton("Consent", SortingLayers.Sdk, x: 200);
        var escapes = new List<string>();
        foreach (var button in new[] { popup, consent })
        {
            button.EveryFrame(() =>
            {
                if (Input.EscapeReaches(button))
                    escapes.Add(button.Name);
            });
        }

        ScreenLock.Lock("Wait");
        ScreenLock.Lock(false, "Hidden");
        player.Step();
        player.PressEscape();
        Assert.Equal((false, true), (player.CanClick("Popup"), player.CanClick("Consent")));
        Assert.Equal(["Consent"], escapes);
        Assert.Equal(("", false), (ScreenLock.Text, player.Sees("Spinner")));

        CorlaModule.Utility.ScreenLock.Unlock();
        player.PressEscape();
        Assert.False(ScreenLock.IsLock);
        Assert.True(player.CanClick("Popup"));
        Assert.Contains("Popup", escapes);
    });

    [Fact]
    public void The_counted_lock_outlasts_the_plain_one_and_a_scene_change() => Scenario.Sdk(player =>
    {
        player.Launch();
        ScreenMultiLock.Unlock();
        ScreenMultiLock.Lock();
        ScreenMultiLock.Lock(true);
        ScreenLock.Lock();
        Scene.Register("Next", () => []);
        Scene.Load("Next");
        AddButton("Popup", SortingLayers.Popup, x: 0);

        ScreenLock.Unlock();
        ScreenMultiLock.Unlock();
        player.Step();
        Assert.False(player.CanClick("Popup"));
        Assert.Equal(("Loading...", true), (ScreenMultiLock.Text, player.Sees("Spinner")));

        ScreenMultiLock.Unlock();
        player.Step();
        Assert.True(player.CanClick("Popup"));
    });

    static Button AddButton(string name, string layer, float x)
    {
        var button = new Button().Named(name).Sized(100).At(x, 0);
        Scene.Add(new Canvas(layer: layer) { button });
        return button;
    }
}
