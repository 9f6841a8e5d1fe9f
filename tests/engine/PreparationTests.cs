/*
 * Checks that Preparation bakes the art of a subtree before it shows, so that showing it needs no
 * more painting. Tests build sprites whose painters advance a clock, wait, throw or note their
 * thread, place them in an unseen node, and step the player until the task from PrepareAsync
 * completes or a frame limit is reached. Sprite.Bakes then tells what was baked and at which size.
 * DrawEveryFrame comes before the preparation that is to bake something, since without drawing
 * PrepareAsync completes at once and bakes nothing.
 */
using System.Collections.Concurrent;
using System.Linq;
using System.Threading;
using SkiaSharp;

namespace Lumivale.Tests;

public class PreparationTests
{
    // A frame spends 4 ms on preparing, so art that takes 3 ms to paint goes two to a frame.
    const double PaintSeconds = 0.003;

    [Fact]
    public void Art_about_to_show_is_baked_unseen_a_frames_time_at_a_time_at_the_sizes_it_then_shows_at()
        => Scenario.Engine(player =>
        {
            // Time passes here as the painters advance it, so the number of sprites baked in a
            // frame does not depend on the speed of the machine.
            var clock = new ManualClock(DateTime.UnixEpoch, TimeZoneInfo.Utc);
            Preparation.Clock = clock;
            Sprite Slow(string name) => new(name, 100, 100, _ => clock.Advance(PaintSeconds));
            Sprite[] shown = [.. Enumerable.Range(0, 5).Select(i => Slow($"Art{i}"))];
            Sprite clipped = Slow("Clipped");
            var popup = new Node("Popup") { Alpha = 0 };
            foreach ((Sprite sprite, int i) in shown.Select((sprite, i) => (sprite, i)))
                popup.Add(new Image(sprite).At(i * 120 - 240, 0));
            // The image lies 300 from the centre of a clipping node only 50 in size, so it can
            // never be seen and must not be baked.
            popup.Add(new Node { ClipsChildren = true }.Sized(50).At(0, 400).With(new Image(clipped).At(0, 300)));
            Scene.Add(new Canvas { popup });

            // Where no picture is drawn, nothing is worth the wait.
            Assert.True(Preparation.PrepareAsync(popup).IsCompleted);
            Assert.All(shown, sprite => Assert.Empty(sprite.Bakes));

            player.DrawEveryFrame();
            player.Step();
            Task prepared = Preparation.PrepareAsync(popup);
            List<int> baked = [];
            // The limit of ten ends the loop if the task never completes.
            while (!prepared.IsCompleted && baked.Count < 10)
            {
                player.Step();
                baked.Add(shown.Count(sprite => sprite.Bakes.Count > 0));
            }

            // After one sprite 3 ms of the 4 are spent, so a second starts and ends at 6 ms, which
            // closes the frame: 2, 4, then the last one.
            Assert.Equal([2, 4, 5], baked);
            popup.Alpha = 1;
            player.Step();
            var asShown = new Bake.Key(100, 100, Vector2.Zero, SKColors.White);
            // Still a single bake after a visible frame, so showing found the prepared one under
            // its key and made no second.
            Assert.All(shown, sprite => Assert.Equal(asShown, Assert.Single(sprite.Bakes).Id));
            Assert.Empty(clipped.Bakes);
        });

    [Fact]
    public void Art_that_paints_anywhere_is_painted_on_other_threads_and_the_subtree_shows_once_it_is_all_in()
        => Scenario.Engine(player =>
        {
            // Frames keep their own time here: each waits out its share for the painters, which the test holds.
            Preparation.Clock = new SystemClock();
            using var release = new ManualResetEventSlim();
            // Painters on several threads write here at once, hence the concurrent queue.
            ConcurrentQueue<(string Name, bool OnMainThread)> painted = [];
            Sprite Held(string name, bool paintsAnywhere) => new(name, 100, 100, _ =>
            {
                // Noted before the wait, so a painter that is held has already recorded its
                // thread. The wait ends after a minute at the latest, so a failing test cannot
                // block those threads for good.
                painted.Enqueue((name, MainLoop.IsMainThread));
                if (paintsAnywhere)
                    release.Wait(TimeSpan.FromMinutes(1));
            })
            { PaintsAnywhere = paintsAnywhere };

            Sprite[] elsewhere = [Held("Wheel", paintsAnywhere: true), Held("Rim", paintsAnywhere: true)];
            Sprite here = Held("Label", paintsAnywhere: false);
            var popup = new Node("Popup") { Alpha = 0 };
            foreach ((Sprite sprite, int i) in elsewhere.Append(here).Select((sprite, i) => (sprite, i)))
                popup.Add(new Image(sprite).At(i * 120 - 120, 0));
            Scene.Add(new Canvas { popup });
            player.DrawEveryFrame();
            player.Step();

            Task prepared = Preparation.PrepareAsync(popup);
            for (int frame = 0; frame < 5; frame++)
                player.Step();
            // While the painters are held the task must stay open, though the label, painted on
            // the main thread, is already baked.
            Assert.False(prepared.IsCompleted);
            Assert.All(elsewhere, sprite => Assert.Empty(sprite.Bakes));
            Assert.Single(here.Bakes);

            release.Set();
            for (int frame = 0; frame < 1000 && !prepared.IsCompleted; frame++)
                player.Step();
            Assert.True(prepared.IsCompleted);
            var asShown = new Bake.Key(100, 100, Vector2.Zero, SKColors.White);
            Assert.All(elsewhere.Append(here), sprite => Assert.Equal(asShown, Assert.Single(sprite.Bakes).Id));
            // Sorted, because the threads may finish in either order. Three entries also mean that
            // nothing was painted twice.
            Assert.Equal(
                ["Label: True", "Rim: False", "Wheel: False"],
                painted.Select(paint => $"{paint.Name}: {paint.OnMainThread}").Order());
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_whose_art_fails_to_paint_opens_and_the_failure_is_logged_once(bool paintsAnywhere) =>
        Scenario.Engine(player =>
        {
            Sprite broken = new("Broken", 100, 100, _ => throw new InvalidOperationException("The figure would not close."))
            {
                PaintsAnywhere = paintsAnywhere,
            };
            var popup = new Node("Popup") { Alpha = 0 }.With(new Image(broken));
            Scene.Add(new Canvas { popup });
            player.DrawEveryFrame();
            player.Step();

            Task prepared = Preparation.PrepareAsync(popup);
            for (int frame = 0; frame < 30 && !prepared.IsCompleted; frame++)
                player.Step();
            // IsCompleted is true of a faulted task too, so the status is what proves that the
            // failure did not reach whoever awaits the popup.
            Assert.Equal(TaskStatus.RanToCompletion, prepared.Status);
            Assert.Single(player.Logs, line => line.Message.Contains("The figure would not close."));
            // Declares the logged exception as expected, once its single appearance has been
            // checked.
            player.ExpectException("The figure would not close.");
        });

    [Fact]
    public void Art_painted_ahead_on_other_threads_is_in_by_the_end_of_its_turn_and_its_showing_only_copies() =>
        Scenario.Engine(player =>
        {
            ConcurrentQueue<bool> paintedOnMainThread = [];
            Sprite dimmer = Sprite.Flexible("Dimmer", (canvas, _) =>
            {
                paintedOnMainThread.Enqueue(MainLoop.IsMainThread);
                canvas.Clear(SKColors.Black);
            }, paintsAnywhere: true);
            // Inactive, where the other tests use an alpha of 0.
            var hidden = new Image(dimmer).Sized(720, 1280).Hidden();
            Scene.Add(new Canvas { hidden });
            player.DrawEveryFrame();
            player.Step();

            Preparation.Ahead(hidden);
            // One step is all it gets: the bake must be in when this frame ends, even though
            // another thread paints it.
            player.Step();
            Assert.Single(dimmer.Bakes);

            hidden.Active = true;
            player.Step();
            Assert.Single(dimmer.Bakes);
            // One entry, false: painted once, off the main thread, and not again when the image
            // was shown.
            Assert.Equal([false], paintedOnMainThread);
        });
}
