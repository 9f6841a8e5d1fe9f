/*
 * These tests check the popup stack: when a popup accepts input, the order of its steps, and how
 * it recovers from errors and interruptions. Stage enters an empty stage and registers a Probe
 * popup, and Register adds further ones on the same stage. A Probe writes down each step it is
 * told of, and tests often have the opener's callback write to the same list, so one comparison
 * covers the whole order. PushPopup returns while the popup is still opening, whereas the player's
 * OpenPopup is used where it should be at rest.
 */
namespace Lumivale.Tests;

public class PopupStackTests
{
    /// <summary>
    /// A point clear of the dialog; a click here counts as a tap outside.
    /// </summary>
    static readonly Vector2 Outside = new(0, 4.5f);

    [Fact]
    public void A_popup_takes_clicks_only_at_rest_and_hands_its_result_to_the_opener() => Scenario.Engine(player =>
    {
        Probe popup = Stage(player, "Ask");
        SimplePopupManager.PushPopup(
            "Ask", 7, result => popup.Heard.Add($"result {result} {SimplePopupManager.IsEmpty()}"));
        // All three inputs come while the popup is still opening, and none may close it or make a
        // sound.
        player.Tap(player.Where("OK"));
        player.Click(Outside);
        player.PressEscape();
        player.WaitForPopup("Ask");
        Assert.Empty(SimpleSound.sfxAudios);

        player.Click("OK");
        player.WaitForNoPopup();

        // The result comes after "did leave", yet IsEmpty is still false inside the callback.
        Assert.Equal(["will enter 7", "did enter", "will leave", "did leave", "result ok False"], popup.Heard);
        Assert.Equal("button", Assert.Single(SimpleSound.sfxAudios).ClipName);
        Assert.False(popup.Node.Active || UIBlocker.HasBlocker(popup.Node.Id));
    });

    [Fact]
    public void Escape_and_outside_taps_reach_only_the_top_popup_and_only_when_allowed() => Scenario.Engine(player =>
    {
        Stage(player, "Lower");
        Probe upper = Register("Upper");
        // A starting text tells a callback that never ran from one that ran with null, the result
        // of closing by an outside tap.
        object? result = "none yet";
        player.OpenPopup("Lower", null, closedWith => result = closedWith);
        player.OpenPopup("Upper");
        Assert.Equal(11, upper.Canvas.SortingOrder);

        // Escape is ignored under the screen lock, and below also while the popup is held.
        SimplePopupManager.Instance.SetScreenLock(true);
        player.PressEscape();
        SimplePopupManager.Instance.SetScreenLock(false);
        using (upper.Hold())
        {
            player.PressEscape();
            player.Click(Outside);
            Assert.False(player.CanClick("OK"));
        }
        // Just inside the window's corner: it hits no button and is not outside, so the popup
        // stays.
        player.Click(upper.Window!.Bounds.Min + new Vector2(0.3f));
        Assert.True(SimplePopupManager.IsOpened("Upper"));

        player.PressEscape();
        player.Wait(0.5);
        Assert.Equal(1, SimplePopupManager.OpenedPopupCount);
        player.Click(Outside);
        player.WaitForNoPopup();
        Assert.Null(result);
    });

    [Fact]
    public void A_double_click_closes_one_popup() => Scenario.Engine(player =>
    {
        Stage(player, "Lower");
        Register("Upper");
        player.OpenPopup("Lower");
        // A click at either spot closes Upper. Lower has the same layout, so the second click
        // would close it too if it got through.
        foreach (Vector2 spot in new[] { Vector2.Zero, Outside })
        {
            player.OpenPopup("Upper");
            player.Click(spot);
            player.Click(spot);
            player.Wait(0.5);

            Assert.Equal((true, 1), (SimplePopupManager.IsOpened("Lower"), SimplePopupManager.OpenedPopupCount));
        }
    });

    [Fact]
    public void Failures_of_a_popup_and_of_its_opener_do_not_jam_the_stack() => Scenario.Engine(player =>
    {
        Probe popup = Stage(player, "Ask");
        // Each step now throws after it has been noted, and the opener throws as well; the popup
        // must still close and be deactivated.
        popup.Throws = true;
        player.OpenPopup("Ask", null, _ => throw new InvalidOperationException("broken opener"));

        player.PressEscape();
        player.WaitForNoPopup();

        Assert.False(popup.Node.Active);
        foreach (string step in new[] { "will enter", "did enter", "will leave", "did leave", "opener" })
            player.ExpectException("broken " + step);
    });

    [Fact]
    public void Interrupted_animations_end_in_a_sound_state() => Scenario.Engine(player =>
    {
        Probe popup = Stage(player, "Ask");
        SimplePopupManager.PushPopup("Ask", 1, result => popup.Heard.Add($"result {result}"));
        // Three frames are too few to finish opening, so "did enter" is missing from the first
        // round below.
        player.Step(3);
        SimplePopupManager.PopPopup("early");
        player.Step(3);
        Assert.False(popup.IsStable);

        // Asked for while the first closing still runs. That closing completes and delivers its
        // result before the popup enters again with 2.
        player.OpenPopup("Ask", 2);
        player.Wait(1);

        Assert.Equal(
            ["will enter 1", "will leave", "did leave", "result early", "will enter 2", "did enter"], popup.Heard);
        Assert.Equal((1, 1f), (SimplePopupManager.OpenedPopupCount, popup.Node.Alpha));
        Assert.True(player.CanClick("OK"));
    });

    [Fact]
    public void A_drawn_popup_shows_only_once_its_art_is_baked_and_closes_soundly_before() => Scenario.Engine(player =>
    {
        Probe popup = Stage(player, "Ask");
        int bakesWhileShown = 0;
        bool wasShown = false;
        // Takes over the frame to split it into step and draw. Visibility is read between the two,
        // and bakes made during a frame in which the popup shows are added up.
        player.RunFrame = () =>
        {
            int before = BakeCache.PaintedCount;
            player.Host.Step();
            bool isShown = popup.Node.ActiveInHierarchy && popup.CanvasGroup.Alpha > 0;
            player.Host.Draw();
            wasShown |= isShown;
            if (isShown)
                bakesWhileShown += BakeCache.PaintedCount - before;
        };
        player.Step();
        int bakesBefore = BakeCache.PaintedCount;

        // Closed before its art is ready, it is never shown.
        SimplePopupManager.PushPopup("Ask", 1, result => popup.Heard.Add($"result {result}"));
        // Popped in the same frame as the push, before any art could be baked.
        SimplePopupManager.PopPopup("early");
        player.WaitForNoPopup();
        Assert.False(wasShown);
        player.OpenPopup("Ask", 2);

        Assert.Equal(0, bakesWhileShown);
        // Guards the check above, which would also pass if nothing had been baked at all.
        Assert.True(BakeCache.PaintedCount > bakesBefore);
        Assert.Equal(
            ["will enter 1", "will leave", "did leave", "result early", "will enter 2", "did enter"], popup.Heard);
        Assert.Equal(1f, popup.Node.Alpha);
    });

    [Fact]
    public void Wrong_requests_change_nothing() => Scenario.Engine(player =>
    {
        Stage(player, "Ask");
        // Nothing is open yet, so this is only logged. Pushing an open popup and popping one that
        // is not open are logged as well, while an unregistered name throws.
        SimplePopupManager.PopPopup();
        player.OpenPopup("Ask");
        SimplePopupManager.PushPopup("Ask");
        SimplePopupManager.PopPopup(null, "Other");
        Assert.Throws<KeyNotFoundException>(() => SimplePopupManager.PushPopup("Nothing"));
        player.Wait(0.5);

        Assert.Equal(1, SimplePopupManager.OpenedPopupCount);
        string[] errors = ["열려있는 팝업이 없음", "Popup is already opened: Ask", "닫으려는 팝업이 열려있지 않음: Other"];
        Assert.All(errors, error => Assert.True(player.HasLogged(error)));
    });

    static Probe Stage(Player player, string name)
    {
        player.EnterEmptyStage();
        return Register(name);
    }

    /// <summary>
    /// Returns the instance that the manager goes on to show, so a test can read its list after
    /// several openings.
    /// </summary>
    static Probe Register(string name)
    {
        Templates.Register(name, () => new Probe().Build());
        return SimplePopupManager.Get<Probe>(name);
    }

    sealed class Probe : PopupBase
    {
        public List<string> Heard { get; } = [];

        public bool Throws { get; set; }

        public Node Build() => Dimmed(new Dialog { Buttons.Primary("OK", Guarded(() => Close("ok"))) });

        public override void OnWillEnter(object? param) => Hear($"will enter {param}");

        public override void OnDidEnter() => Hear("did enter");

        public override void OnWillLeave() => Hear("will leave");

        public override void OnDidLeave() => Hear("did leave");

        void Hear(string step)
        {
            // Noted before throwing, so the list stays complete even for failing steps.
            Heard.Add(step);
            if (Throws)
                throw new InvalidOperationException("broken " + step);
        }
    }
}
