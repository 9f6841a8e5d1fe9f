/*
 * Checks work that TaskManager puts off to a later frame, a later game time or the main thread,
 * and the lifetime of a SceneSingleton. Tests step the player by hand and record when each action
 * ran. Most take one step first, so that the player is already running when work is handed over.
 */
using System.Threading;
using CorlaPlatform;

namespace Lumivale.Tests;

public class TaskManagerTests
{
    [Fact]
    public void Delayed_actions_run_after_their_frames_or_their_game_time() => Scenario.Sdk(player =>
    {
        player.Step();
        int start = Time.Frame;
        var ranAfter = new List<int>();
        // Queued longest first, so the expected order 0, 1, 5 can come only from the delays.
        foreach (int frames in new[] { 5, 1, 0 })
            TaskManager.DoNextFrame(() => ranAfter.Add(Time.Frame - start), frames);
        player.Step(6);
        Assert.Equal([0, 1, 5], ranAfter);

        bool ran = false;
        TaskManager.DoSecondsAfter(() => ran = true, 1);
        // At scale zero two real seconds add no game time. After that 0.9 is still short of the
        // one second, and 1.1 is past it.
        Time.Scale = 0;
        player.Wait(2);
        Time.Scale = 1;
        player.Wait(0.9f);
        Assert.False(ran);
        player.Wait(0.2f);
        Assert.True(ran);
    });

    [Fact]
    public void Work_from_another_thread_runs_in_order_in_the_next_frame_despite_a_failure() => Scenario.Sdk(player =>
    {
        player.Step();
        var ran = new List<string>();
        var worker = new Thread(() =>
        {
            TaskManager.ExecuteOnMainThread(() => ran.Add($"first {MainLoop.IsMainThread}"));
            TaskManager.ExecuteOnMainThread(() => throw new InvalidOperationException("broken"));
            TaskManager.ExecuteOnMainThread(null);
            TaskManager.ExecuteOnMainThread(() => ran.Add("last"));
        });
        worker.Start();
        // Waiting for the worker ensures that its four items are queued before the main thread
        // adds its own, which makes the order certain.
        worker.Join();
        // On the main thread the action runs inside the call, ahead of older queued work.
        TaskManager.ExecuteOnMainThread(() => ran.Add("at once"));
        Assert.Equal(["at once"], ran);

        player.Step();

        Assert.Equal(["at once", "first True", "last"], ran);
        Assert.True(player.HasLogged("MonoTask.Update Exception: System.InvalidOperationException: broken"));
    });

    [Fact]
    public void A_destroyed_runner_refuses_routines_with_an_error() => Scenario.Sdk(player =>
    {
        player.Step();
        Scene.Find("/TaskRunner")!.Destroy();

        // Once the runner is gone, the caller gets null and a logged error instead of an
        // exception.
        Assert.Null(TaskManager.StartRoutine(Array.Empty<object>().GetEnumerator()));
        Assert.True(player.HasLogged("Run Failed"));
    });

    [Fact]
    public void A_scene_singleton_is_made_on_demand_outlives_scenes_and_rejects_a_twin() => Scenario.Engine(player =>
    {
        player.Step();
        Keeper first = Keeper.Instance;
        Assert.Equal(("Temp Instance of Keeper", 1), (first.Name, first.Inits));

        var twin = new Keeper();
        Node twinNode = Scene.Add(new Node { twin });
        Scene.Register("Next", () => []);
        Scene.Load("Next");

        Assert.Same(first, Keeper.Instance);
        // Just the twin component is destroyed, before its Init; the node that carried it stays,
        // as it may hold other components.
        Assert.Equal((true, false, 0), (twin.IsDestroyed, twinNode.IsDestroyed, twin.Inits));

        first.Node.Destroy();
        Assert.NotSame(first, Keeper.Instance);
    });

    sealed class Keeper : SceneSingleton<Keeper>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }
}
