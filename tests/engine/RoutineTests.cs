/*
 * Runs coroutines and main-loop tasks in a simulated player and checks in which frame they go on,
 * what ends them and which thread they come back to. Each test starts its work, moves time on with
 * Step, Wait or WaitUntil, then compares what the work recorded in captured locals. Routines hang
 * on an Owner component that NewOwner puts into the scene.
 */
using System.Threading;

namespace Lumivale.Tests;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_and_every_wait_costs_at_least_a_frame() => Scenario.Engine(player =>
    {
        var frames = new List<int>();
        IEnumerator Nothing()
        {
            yield break;
        }

        IEnumerator Steps()
        {
            foreach (object? wait in new object?[] { null, Wait.Seconds(0), Wait.Until(() => true), Nothing(),
                Task.CompletedTask, Wait.Seconds(0.5f), Wait.EndOfFrame })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }

            frames.Add(Time.Frame);
        }

        Routine routine = NewOwner().StartRoutine(Steps());
        player.WaitUntil(() => routine.IsDone);
        // The first five waits cost one frame each, even those already fulfilled. Half a second
        // then takes 30 frames, from 5 to 35, and the end of frame 35 still belongs to frame 35.
        Assert.Equal([0, 1, 2, 3, 4, 5, 35, 35], frames);
    });

    [Fact]
    public void Deactivation_ends_a_routine_for_good_and_releases_whoever_waits_for_it() => Scenario.Engine(player =>
    {
        int turns = 0;
        bool cleanedUp = false;
        IEnumerator Forever()
        {
            try
            {
                for (; ; turns++)
                    yield return null;
            }
            finally
            {
                cleanedUp = true;
            }
        }

        Owner owner = NewOwner();
        // The array's enumerator serves as a routine with a single wait, the endless routine, so
        // the waiter can finish only when that one is ended.
        Routine waiter = NewOwner().StartRoutine(new[] { owner.StartRoutine(Forever()) }.GetEnumerator());
        // Disabling the component does not stop its routine: turns still reaches 2. Deactivating
        // the node does, running the finally block, and activating it again does not bring the
        // routine back.
        owner.Enabled = false;
        player.Step(2);
        owner.Node.Active = false;
        owner.Node.Active = true;
        player.Step(2);
        Assert.Equal((2, true, true), (turns, cleanedUp, waiter.IsDone));
    });

    [Fact]
    public void A_routine_that_stops_its_owners_routines_ends_too_but_one_it_starts_afterwards_lives() =>
        Scenario.Engine(player =>
        {
            var heard = new List<string>();
            Owner owner = NewOwner();
            IEnumerator Say(string word)
            {
                yield return null;
                heard.Add(word);
            }

            IEnumerator Restart()
            {
                // Ends the waiting "old" and the routine that is making this call. Its code still
                // runs on to the next yield, so "new" gets started, but "self" is never heard.
                owner.StopAllRoutines();
                owner.StartRoutine(Say("new"));
                yield return Say("self");
            }

            owner.StartRoutine(Say("old"));
            owner.StartRoutine(Restart());
            player.Step(3);
            Assert.Equal(["new"], heard);
        });

    [Fact]
    public void Delays_follow_the_time_scale_and_stand_still_without_focus() => Scenario.Engine(player =>
    {
        Time.Scale = 2;
        Task delay = MainLoop.Delay(1000);
        // At 60 frames a second and double speed, 28 frames cover about 0.93 of the delay's 1
        // second, so the ten seconds without focus must add nothing.
        player.Step(28);
        player.LoseFocus();
        player.Wait(10);
        Assert.False(delay.IsCompleted);
        player.Focus();
        Assert.True(delay.IsCompleted);
    });

    [Fact]
    public void Forgotten_tasks_log_failures_but_not_cancellations_and_hop_back_to_the_main_thread() =>
        Scenario.Engine(player =>
        {
            using var cancel = new CancellationTokenSource();
            MainLoop.Delay(100, cancel.Token).Forget();
            cancel.Cancel();
            MainLoop.WaitUntil(() => throw new InvalidOperationException("broken")).Forget();
            player.Step(2);
            player.ExpectException("broken");

            bool onMainThread = false;
            var worker = new Thread(async () =>
            {
                await MainLoop.ToMainThread();
                onMainThread = MainLoop.IsMainThread;
            });
            worker.Start();
            // The thread ends at its first unfinished await, so Join returns with the hop queued.
            // The Step after it runs the rest on the main thread.
            worker.Join();
            player.Step();
            Assert.True(onMainThread);
        });

    /// <summary>
    /// Gives each owner a node of its own, so deactivating one leaves the others' routines running.
    /// </summary>
    static Owner NewOwner() => Scene.Add(new Node()).Add(new Owner());

    sealed class Owner : Component;
}
