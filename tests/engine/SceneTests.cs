/*
 * Checks the scene tree: the order of component events, reparenting, scene loads, pausing and
 * column layout. Most tests build nodes, add them to the scene, which wakes their components, and
 * step the player before they compare. Probe writes each event it hears into a list, and its
 * Created hook lets a test act in the middle of a waking tree.
 */
namespace Lumivale.Tests;

public class SceneTests
{
    [Fact]
    public void Components_wake_only_in_the_scene_and_hear_each_event_once_in_order() => Scenario.Engine(player =>
    {
        var probe = new Probe();
        var parent = new Node("Parent") { new Node("Child") { probe } };
        Assert.Empty(probe.Heard);

        Scene.Add(parent);
        player.Step();
        // Both parents are active in the scene, so the two moves add no event. The one "disable
        // enable" pair comes from switching the parent off and on.
        probe.Node.SetParent(Scene.Add(new Node("Other") { }));
        probe.Node.SetParent(parent);
        parent.Active = false;
        // The probe is inactive while focus goes and returns, so it hears neither. The focus and
        // pause events in the expected text come from closing the window.
        player.LoseFocus();
        player.Focus();
        parent.Active = true;
        player.CloseWindow();
        parent.Destroy();

        Assert.Equal(
            "create enable start update late disable enable focus:False pause:True quit disable destroy",
            string.Join(' ', probe.Heard));
    });

    [Fact]
    public void A_child_that_its_parent_hides_while_waking_is_not_woken() => Scenario.Engine(_ =>
    {
        var probe = new Probe();
        var child = new Node { probe };
        // The outer node's own probe wakes before the child is reached and hides it, so waking
        // must look at the child's state at its turn and not at the start.
        Scene.Add(new Node { new Probe { Created = () => child.Active = false }, child });
        Assert.Empty(probe.Heard);
    });

    [Fact]
    public void An_exception_in_one_component_leaves_the_rest_of_the_frame_alone() => Scenario.Engine(player =>
    {
        int updates = 0;
        // The throwing callback comes first on the same node. If its exception ended the node's
        // frame, updates would stay 0.
        Scene.Add(
            new Node().EveryFrame(() => throw new InvalidOperationException("broken")).EveryFrame(() => updates++));
        player.Step(2);
        player.ExpectException("broken");
        Assert.Equal(2, updates);
    });

    [Fact]
    public void Reparenting_keeps_the_world_place_across_spaces_and_survives_a_zero_scale() => Scenario.Engine(_ =>
    {
        Node coin = new Node().At(-40, -40).Sized(64).Anchored(Anchor.TopRight);
        Scene.Add(new Canvas { coin });
        Rect before = coin.Bounds;
        // The canvas's top right corner lies (360, 640) canvas units from the centre. Moving in by
        // 40 gives (320, 600), and at 128 units to one world unit the size of 64 becomes 0.5.
        Assert.Equal(Rect.FromCenter(new Vector2(320, 600) / 128, new Vector2(0.5f)), before);

        coin.SetParent(Scene.Add(new Node().At(1, 2, 3).Scaled(2).Rotated(90)));
        // The new parent is moved, turned and doubled in size, and stands at depth 3. The coin's
        // local values have to make up for all of it, so its corner and its depth of 0 stay put
        // within rounding.
        Assert.True(Vector2.Distance(before.Min, coin.Bounds.Min) + Math.Abs(coin.Position.Z) < 1e-4f);

        // A scale of zero cannot be undone by dividing. The bounds must still be finite once the
        // parent has a size again.
        Node flat = Scene.Add(new Node().Scaled(0));
        coin.SetParent(flat);
        flat.Scale = 1;
        Assert.True(float.IsFinite(coin.Bounds.Min.Length() + coin.Bounds.Max.Length()));
    });

    [Fact]
    public void A_load_replaces_all_but_kept_nodes_and_the_new_scene_is_whole_when_it_wakes() =>
        Scenario.Engine(player =>
        {
            Node? found = null;
            Node old = Scene.Add(new Node()), kept = new("Kept");
            kept.KeepAcrossScenes();
            // The probe sits in the first root and looks for a node in the second, which it finds
            // only if every root is in place before the first one wakes.
            Scene.Register("Next", () => [new Node { new Probe { Created = () => found = Scene.Find("/B/C") } },
                new Node("B") { new Node("C") }]);

            SceneLoad load = Scene.LoadAsync("Next");
            player.Step();
            // One frame in, the load has begun but the old scene still stands.
            Assert.True(load is { IsDone: false, Progress: > 0 } && !old.IsDestroyed);
            player.WaitUntil(() => load.IsDone);

            Assert.True(old.IsDestroyed && kept.ActiveInHierarchy);
            Assert.Equal("/B/C", found?.Path);
        });

    [Fact]
    public void A_system_screen_sends_one_pause_and_one_resume_and_stops_game_time() => Scenario.Engine(player =>
    {
        var pauses = new List<bool>();
        int gameFrames = 0, systemFrames = 0;
        Application.PauseChanged += pauses.Add;
        Scene.Add(new Node().EveryFrame(() => gameFrames++));
        Scene.Add(new Node { RunsOnRealTime = true }.EveryFrame(() => systemFrames++));

        IDisposable cover = Application.Cover();
        // A second reason to pause on top of the cover sends no second event, and getting focus
        // back under the cover sends no resume.
        player.LoseFocus();
        player.Step(5);
        player.Focus();
        player.Step(3);
        // Game time stays at 0 and the game's node counts no frame, while the node on real time
        // goes on counting.
        Assert.Equal((0, 5, 0f), (gameFrames, systemFrames, Time.Now));

        cover.Dispose();
        player.Step();
        Assert.Equal([true, false], pauses);
        Assert.Equal(1, gameFrames);
    });

    [Fact]
    public void A_column_fits_its_active_children_and_leaves_a_backing_alone() => Scenario.Engine(player =>
    {
        Node backing = new Node().Stretched(), first = new Node().Sized(100, 40), second = new Node().Sized(60, 20);
        Column column = Scene.Add(new Column(gap: 10) { Padding = new Vector2(5), Align = Alignment.Start });
        column.Add([backing, first, new Node().Sized(500).Hidden(), second]);
        player.Step();

        // Width is 100 plus padding of 5 on both sides, height 40 + 10 + 20 plus 10 of padding.
        // The stretched backing takes this size without being a row, and the hidden node adds
        // neither size nor gap.
        Assert.Equal(new Vector2(110, 80), backing.Rect.Size);
        // The top edge is at 40, so the first centre is 40 - 5 - 20 = 15 and the second 15 - 20 -
        // 10 - 10 = -25. Start alignment puts the left edge at -50, so the narrower one is centred
        // on -50 + 30 = -20.
        Assert.Equal((new Vector3(0, 15, 0), new Vector3(-20, -25, 0)), (first.LocalPosition, second.LocalPosition));
    });

    sealed class Probe : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Runs inside OnCreate after "create" is noted, while the rest of the tree may still be
        /// asleep.
        /// </summary>
        public Action? Created { get; init; }

        protected override void OnCreate()
        {
            Heard.Add("create");
            Created?.Invoke();
        }

        protected override void OnEnable() => Heard.Add("enable");

        protected override void OnStart() => Heard.Add("start");

        protected override void Update() => Heard.Add("update");

        protected override void LateUpdate() => Heard.Add("late");

        protected override void OnDisable() => Heard.Add("disable");

        protected override void OnDestroy() => Heard.Add("destroy");

        protected override void OnFocus(bool hasFocus) => Heard.Add($"focus:{hasFocus}");

        protected override void OnPause(bool isPaused) => Heard.Add($"pause:{isPaused}");

        protected override void OnQuit() => Heard.Add("quit");
    }
}
