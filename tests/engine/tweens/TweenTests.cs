/*
 * Checks easing curves, tweens, paths and animators, mostly by stepping the player a counted
 * number of frames and reading the node afterwards. At 60 frames a second the frame counts are
 * times, and linear easing lets the expected values be worked out by hand. Logs filled by
 * callbacks show the order in which tweens complete and end. Easing and paths are plain
 * calculations, so their tests need no engine.
 */
namespace Lumivale.Tests;

public class TweenTests
{
    [Fact]
    public void Every_ease_is_continuous_from_zero_to_one()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal((0, 1), (Easing.Evaluate(ease, 0), Easing.Evaluate(ease, 1)));
            for (int i = 0; i < 1000; i++)
            {
                float step = Easing.Evaluate(ease, (i + 1) / 1000f) - Easing.Evaluate(ease, i / 1000f);
                // A thousandth of the time may change the value by less than 0.08, which leaves
                // room for steep curves but not for a break.
                Assert.True(MathF.Abs(step) < 0.08f, $"{ease} jumps by {step} at {i / 1000f}");
            }
        }

        Assert.Equal(0.75f, Easing.Evaluate(Ease.Default, 0.5f));
        // This ease overshoots its end value and comes back, so values above 1 are right.
        Assert.Equal(1.1f, Easing.Evaluate(Ease.OutBack, 0.58f), 0.001f);
    }

    [Fact]
    public void Start_values_are_read_after_the_delay_and_hidden_nodes_still_move() => Scenario.Engine(player =>
    {
        var node = new Node("Hidden") { Active = false };
        Scene.Add(node);
        Tween tween = node.MoveLocalBy(new Vector2(4, 0), 1).WithEase(Ease.Linear).WithDelay(0.5f);
        // Twenty frames are still within the delay of thirty, so the move made next has to become
        // the start of the tween.
        player.Step(20);
        node.LocalPosition = new Vector3(10, 0, -1);

        player.Step(40);
        // Sixty frames in all are half a second past the delay, so half of the 4 is added to 10.
        Assert.Equal(12, node.LocalPosition.X, 0.001f);
        player.Step(30);
        Assert.Equal(new Vector3(14, 0, -1), node.LocalPosition);
        Assert.True(tween is { IsComplete: true, IsAlive: false });
    });

    [Fact]
    public void Callbacks_may_make_and_kill_tweens_or_throw() => Scenario.Engine(player =>
    {
        var log = new List<string>();
        Tween.After(0, () =>
        {
            // The kill has to come before the new tween is made, since both use id 7 and the new
            // one would otherwise be ended as well.
            Tween.KillById(7);
            Tween.After(0, () => log.Add("made")).WithId(7);
            throw new InvalidOperationException("faulty callback");
        }).OnKill(() => log.Add("first ended"));
        Tween.After(0, () => log.Add("never")).WithId(7).OnKill(() => log.Add("killed"));
        Tween.After(0, () => log.Add("third"));
        // Even a delay of zero waits for the next frame and does not call back at once.
        Assert.Empty(log);

        player.Step(1);
        player.ExpectException("faulty callback");
        // The exception stops neither the end of its own tween nor the third tween, and the tween
        // made during the frame waits for the next one.
        Assert.Equal(["killed", "first ended", "third"], log);
        player.Step(1);
        Assert.Equal("made", log[^1]);
    });

    [Fact]
    public void Killing_stops_in_place_completing_jumps_and_destroying_is_silent() => Scenario.Engine(player =>
    {
        Node[] nodes = [new("Killed"), new("Completed"), new("Destroyed")];
        var log = new List<string>();
        var tweens = new List<Tween>();
        foreach (Node node in nodes)
        {
            Scene.Add(node);
            tweens.Add(node.RotateTo(720, 1).WithEase(Ease.Linear).WithId(node.Name)
                .OnComplete(() => log.Add($"{node.Name} done")).OnKill(() => log.Add($"{node.Name} gone")));
        }

        // Three quarters of the second turn the nodes to 540 of 720 degrees.
        player.Step(45);
        nodes[0].KillTweens();
        Tween.KillById("Completed", complete: true);
        nodes[2].Destroy();
        // These frames run past the end of the second, so a tween that had survived would move its
        // node or write to the log.
        player.Step(30);

        Assert.Equal(540, nodes[0].Rotation, 0.01f);
        Assert.Equal(720, nodes[1].Rotation);
        Assert.Equal(["Killed gone", "Completed done", "Completed gone"], log);
        Assert.All(tweens, tween => Assert.True(tween.IsDone));
    });

    [Fact]
    public void Only_real_time_tweens_play_under_a_system_screen() => Scenario.Engine(player =>
    {
        player.Step(1);
        // A tenth of a second is six frames, far fewer than the thirty spent covered, so only a
        // paused tween can still be unfinished.
        Tween game = Tween.After(0.1f, () => { });
        Tween real = Tween.After(0.1f, () => { }).OnRealTime();
        using (Application.Cover())
            player.Step(30);

        Assert.Equal((false, true), (game.IsComplete, real.IsComplete));
        // One frame more than the six that the game tween needs once its time runs again.
        player.Step(7);
        Assert.True(game.IsComplete);
    });

    [Fact]
    public void A_punch_reaches_its_strength_and_ends_where_it_began() => Scenario.Engine(player =>
    {
        var node = new Node("Punched") { Scale = 2 };
        var scales = new List<float>();
        node.PunchScale(0.5f, 1, vibrato: 4, elasticity: 0.5f).OnUpdate(() => scales.Add(node.Scale));
        player.Step(60);

        // Sorted, the list has the farthest swing down first and the farthest swing up last.
        scales.Sort();
        Assert.Equal(2.5f, scales[^1], 0.01f);
        // The swing back is weaker for two reasons: a quarter of the strength has faded, and the
        // elasticity halves what is left. That makes 2 - 0.1875 = 1.8125.
        Assert.Equal(2 - 0.5f * 0.75f * 0.5f, scales[0], 0.01f);
        Assert.Equal(2, node.Scale);
    });

    [Fact]
    public void Paths_pass_through_their_points_at_an_even_speed()
    {
        // The path is 1 + 0 + 3 = 4 long, so its middle lies at 2, one unit up the last stretch.
        // The repeated point makes a stretch without length, which must not upset the division.
        var uneven = new TweenPath(Vector3.Zero, [new(1, 0, 0), new(1, 0, 0), new(1, 3, 0)], PathType.Linear);
        Assert.Equal(new Vector3(1, 1, 0), uneven.PointAt(0.5f));

        var arch = new TweenPath(Vector3.Zero, [Vector3.Zero, new(1, 1, 0), new(2, 0, 0)], PathType.CatmullRom);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), arch.PointAt(0.5f)) < 0.001f);
        Assert.True(arch.PointAt(0.25f).Y > arch.PointAt(0.25f).X, "The curve bulges beyond the straight line.");
        // Without points the path stays at its start.
        Assert.Equal(Vector3.One, new TweenPath(Vector3.One, [], PathType.CatmullRom).PointAt(0.5f));
    }

    [Fact]
    public void An_animator_plays_one_state_at_a_time_and_only_while_shown() => Scenario.Engine(player =>
    {
        var node = new Node("Gift");
        // The first state plays without being asked for, and Opened returns null because it has
        // nothing to move.
        Animator animator = new Animator()
            .WithState("Idle", () => node.RotateBy(10, 1).WithLoops(Tween.Endless))
            .WithState("Open", () => node.ScaleTo(2, 0.2f), next: "Opened")
            .WithState("Opened", () => null);
        Scene.Add(node.With(animator));
        player.Step(10);
        float rotation = node.Rotation;

        animator.Play("Open");
        // Opening takes twelve frames, so by the twentieth the animator has gone on to Opened.
        player.Step(20);
        Assert.True(rotation > 0);
        // An unchanged rotation shows that the endless Idle tween stopped when Open began.
        Assert.Equal(("Opened", 2, rotation), (animator.State, node.Scale, node.Rotation));

        // Hiding and showing the node starts the animator over from its first state.
        node.Active = false;
        node.Active = true;
        Assert.Equal("Idle", animator.State);
    });
}
