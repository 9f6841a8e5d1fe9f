/*
 * Checks how many particles an emitter makes and when it finishes, and that effects and tweens run
 * without allocating once warm. The first test moves time with Wait; the second steps and draws
 * frame by frame, since drawing has to be free of allocations too.
 */
namespace Lumivale.Tests;

public class ParticleEmitterTests
{
    [Fact]
    public void A_burst_and_a_rate_run_their_course_and_finish_once() => Scenario.Engine(player =>
    {
        var emitter = new ParticleEmitter { Burst = 10, RatePerSecond = 41, DurationSeconds = 0.5f, Speed = (1, 2) };
        int finishes = 0;
        emitter.Finished += () => finishes++;
        Scene.Add(emitter);
        emitter.Play();

        player.Wait(0.9);
        // The burst gives 10 and the rate 41 * 0.5 = 20.5, of which 20 are whole. Emission has
        // ended by now, but no particle has died.
        Assert.Equal(30, emitter.Count);
        Assert.False(emitter.IsEmitting);
        player.Wait(1);
        Assert.Equal((0, 1), (emitter.Count, finishes));

        emitter.Play();
        emitter.Active = false;
        Assert.False(emitter.IsPlaying);
    });

    [Fact]
    public void Effects_and_tweens_in_full_flow_allocate_nothing() => Scenario.Engine(player =>
    {
        // With a lifetime of 100 seconds all 50 particles stay alive throughout the measurement.
        var emitter = new ParticleEmitter { Burst = 50, LifetimeSeconds = 100, StartSize = 0.2f, Spin = 90, Speed = 1 };
        var label = new Label("Go!", 0.5f);
        Scene.Add(new Node { emitter, label });
        emitter.Play();
        new Sequence()
            .Append(label.MoveAlong([Vector3.One, Vector3.UnitX], 0.1f, PathType.CatmullRom))
            .Join(label.ColorAlphaTo(0.5f, 0.1f))
            .Append(label.PunchPosition(Vector2.One, 0.1f))
            .WithLoops(Tween.Endless);

        // The first run takes the one-time costs, such as compiling methods and growing buffers.
        // Thirty frames are half a second, so the 0.2 second sequence also loops within each run.
        PlayFrames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void PlayFrames()
        {
            for (int i = 0; i < 30; i++)
            {
                player.Step();
                player.Host.Draw();
            }
        }
    });
}
