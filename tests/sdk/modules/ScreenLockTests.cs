/*
 * Tests the lock that keeps clicks and Escape from what lies beneath it. ScreenLock is a plain
 * switch that one Unlock opens however often it was locked, while ScreenMultiLock counts and needs
 * one Unlock for each Lock. Either can be taken with a curtain, spinner and message, or unseen.
 * The tests put buttons on chosen layers, take a lock, step a frame so that it takes effect, and
 * then ask the player what can be clicked or seen.
 */
using CorlaModule.Core;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class ScreenLockTests
{
    [Fact]
    public void An_invisible_lock_stops_clicks_and_escape_beneath_it_until_one_unlock() => Scenario.Sdk(player =>
    {
        player.Launch();
        // The lock sits between these two layers: it covers the popup and leaves the consent
        // button reachable.
        var popup = AddButton("Popup", SortingLayers.Popup, x: -200);
        var consent = AddButton("Consent", SortingLayers.Sdk, x: 200);
        var escapes = new List<string>();
        foreach (var button in new[] { popup, consent })
        {
            // Escape is polled, so each button records its name in a frame in which the key gets
            // through to it.
            button.EveryFrame(() =>
            {
                if (Input.EscapeReaches(button))
                    escapes.Add(button.Name);
            });
        }

        ScreenLock.Lock("Wait");
        // The second call hides the curtain the first one asked for, and its message is dropped
        // along with it.
        ScreenLock.Lock(false, "Hidden");
        player.Step();
        player.PressEscape();
        Assert.Equal((false, true), (player.CanClick("Popup"), player.CanClick("Consent")));
        Assert.Equal(["Consent"], escapes);
        Assert.Equal(("", false), (ScreenLock.Text, player.Sees("Spinner")));

        // The class of the same name in the utility namespace works on the same lock, and one call
        // undoes both locks above.
        CorlaModule.Utility.ScreenLock.Unlock();
        player.PressEscape();
        Assert.False(ScreenLock.IsLock);
        Assert.True(player.CanClick("Popup"));
        Assert.Contains("Popup", escapes);
    });

    /// <summary>
    /// Every lock that is taken without its curtain, as over the consent screens, a purchase and the wait for a video,
    /// leaves the picture as it was to the last pixel, and still keeps the pointer from what lies beneath it.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("plain, by the utility's name")]
    [InlineData("counted")]
    [InlineData("without a curtain, with a message")]
    public void A_lock_without_its_curtain_draws_nothing_and_still_stops_clicks(string form) => Scenario.Sdk(player =>
    {
        player.Launch();
        // A coloured picture over the whole screen, so that even a faint curtain would change some
        // bytes.
        Scene.Add(new Canvas { new Image(Color.Hex("#3a6ea5")).Stretched() });
        AddButton("Popup", SortingLayers.Popup, x: 0);
        player.Step();
        // Taken after a step, so the button is already in the picture that the locked frame is
        // compared with.
        byte[] before = player.Host.Draw().Bitmap.Bytes;

        // The counted lock replaces this below, because ScreenLock.Unlock would not open it.
        Action unlock = ScreenLock.Unlock;
        switch (form)
        {
            case "plain":
                ScreenLock.Lock();
                break;
            case "plain, by the utility's name":
                CorlaModule.Utility.ScreenLock.Lock();
                break;
            case "counted":
                ScreenMultiLock.Lock();
                unlock = ScreenMultiLock.Unlock;
                break;
            default:
                ScreenLock.Lock(false, "Hidden");
                break;
        }

        player.Step();
        Assert.True(before.AsSpan().SequenceEqual(player.Host.Draw().Bitmap.Bytes), "The lock can be seen.");
        Assert.False(player.Sees("Spinner") || player.Sees("Hidden"));
        Assert.False(player.CanClick("Popup"));

        unlock();
        player.Step();
        Assert.True(player.CanClick("Popup"));
    });

    [Fact]
    public void A_purchase_keeps_the_player_out_unseen() => Scenario.Run(player =>
    {
        player.StartGame("3 3");
        player.Click(PlaySceneHandler.Instance.coinOverlay.Node.GetInChildren<Button>()!);
        player.WaitForPopup(StorePopup.PopupName);
        player.Click("coin200");
        player.WaitUntil(() => SystemScreen.Top is PurchaseSheet);
        player.Wait(1);
        // Without this check the comparison below would also pass if no lock had been taken.
        Assert.True(ScreenLock.IsLock);

        // The same frame drawn with and without the lock's overlay.
        Node overlay = Scene.FindFirst<IndicatorWithMessage>()!.Node;
        // Asks for a fresh drawing each time. No frame is stepped in between, so the overlay is
        // the only difference between the two pictures.
        player.Host.Invalidate();
        byte[] locked = player.Host.Draw().Bitmap.Bytes;
        overlay.Active = false;
        player.Host.Invalidate();
        byte[] unlocked = player.Host.Draw().Bitmap.Bytes;
        // Put back, because the purchase goes on and must still end by opening the lock.
        overlay.Active = true;
        Assert.True(locked.AsSpan().SequenceEqual(unlocked), "The purchase shows the lock's curtain.");

        player.ClickWhenReady("Buy");
        player.WaitUntil(() => StorePopup.coin == 400);
        Assert.False(ScreenLock.IsLock);
    });

    [Fact]
    public void The_counted_lock_outlasts_the_plain_one_and_a_scene_change() => Scenario.Sdk(player =>
    {
        player.Launch();
        // An Unlock too many must not take the count below zero. At -1, the two locks that follow
        // would leave 1, and a single Unlock would free the screen.
        ScreenMultiLock.Unlock();
        ScreenMultiLock.Lock();
        ScreenMultiLock.Lock(true);
        ScreenLock.Lock();
        Scene.Register("Next", () => []);
        // The lock's count and overlay have to survive the load, so the button is added only
        // afterwards.
        Scene.Load("Next");
        AddButton("Popup", SortingLayers.Popup, x: 0);

        // Opens only the plain lock. The counted one then goes from 2 to 1 and still holds, with
        // its curtain and default message showing.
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
        // Each button gets a canvas of its own, since the layer belongs to the canvas. At 100
        // wide, buttons at -200 and 200 do not overlap.
        var button = new Button().Named(name).Sized(100).At(x, 0);
        Scene.Add(new Canvas(layer: layer) { button });
        return button;
    }
}
