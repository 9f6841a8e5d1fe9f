/*
 * Drives an IdleCollector by hand, once per pretended frame, and checks when it asks for garbage
 * collections, heap compactions and memory trims. The collector reaches the world only through the
 * delegates passed to its constructor, so counters, clock and actions all come from the test. The
 * nested Runtime stands behind those delegates as a small model of a heap, whose numbers move only
 * when a test allocates or something collects. In the first test the clock stands still and
 * compacting or trimming fails; in the second it advances five seconds a frame.
 */
namespace Lumivale.Tests;

public class IdleCollectorTests
{
    [Fact]
    public void Garbage_is_collected_between_frames_young_each_four_megabytes_and_whole_once_four_outlived_that()
    {
        var runtime = new Runtime();
        var collector = new IdleCollector(
            () => runtime.Allocated,
            () => runtime.Heap,
            older => runtime.Collections[older],
            runtime.Collect,
            () => 0,
            () => Assert.Fail("Compacted"),
            () => Assert.Fail("Trimmed"));
        collector.CollectIfDue();

        // Each young collection leaves a megabyte behind in the older generations.
        (long Megabytes, string Collected)[] steps =
            [(3, ""), (1, "0"), (4, "0 0"), (4, "0 0 0"), (4, "0 0 0 0 2"), (4, "0 0 0 0 2 0")];
        // Each string is the whole record so far. The fourth young collection brings the old
        // garbage to 4 MB, a heap of 14 MB over 10 that live, so the same call goes on to a whole
        // one and adds "0 2".
        foreach ((long megabytes, string collected) in steps)
        {
            runtime.Allocate(megabytes);
            collector.CollectIfDue();
            Assert.Equal(collected, string.Join(' ', runtime.Ours));
        }

        // What the runtime collects of itself counts as collected.
        runtime.Allocate(3);
        runtime.CollectItself(2);
        runtime.Allocate(2);
        // The collector learns of the runtime's own collection in this call, and counting restarts
        // here. The next call sees 2 MB and does nothing, the one after sees 4 MB and collects.
        collector.CollectIfDue();
        runtime.Allocate(2);
        collector.CollectIfDue();
        Assert.Equal("0 0 0 0 2 0", string.Join(' ', runtime.Ours));
        runtime.Allocate(2);
        collector.CollectIfDue();
        Assert.Equal("0 0 0 0 2 0 0", string.Join(' ', runtime.Ours));
    }

    [Fact]
    public void Free_memory_goes_back_while_the_window_allocates_the_heap_s_each_minute_the_C_library_s_each_ten_s()
    {
        var runtime = new Runtime();
        double now = 0;
        var compactions = new List<double>();
        var trims = new List<double>();
        var collector = new IdleCollector(
            () => runtime.Allocated,
            () => runtime.Heap,
            older => runtime.Collections[older],
            runtime.Collect,
            () => now,
            () => compactions.Add(now),
            () => trims.Add(now));

        // A frame every five seconds; a paused window allocates nothing from the second minute to the fourth.
        for (int frame = 0; frame <= 60; frame++)
        {
            now = 5 * frame;
            // Frames 24 to 48, seconds 120 to 240, allocate nothing.
            if (frame is < 24 or > 48)
                runtime.Allocate(1);
            collector.CollectIfDue();
        }

        // The work at 120 still answers the allocations up to 115. Then nothing is due until 245,
        // the first frame that allocates again, and the intervals run on from there.
        Assert.Equal([60, 120, 245], compactions);
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 245, 255, 265, 275, 285, 295], trims);
    }

    /// <summary>A heap of 10 MB that lives, and the garbage of the program's allocations.</summary>
    sealed class Runtime
    {
        const long Megabyte = 1 << 20;
        const long Live = 10 * Megabyte;

        long young;
        long old;

        public long Allocated { get; private set; }

        public long Heap => Live + young + old;

        public int[] Collections { get; } = [1, 1, 1];

        /// <summary>
        /// Holds only what the collector asked for; CollectItself leaves it alone.
        /// </summary>
        public List<int> Ours { get; } = [];

        public void Allocate(long megabytes)
        {
            Allocated += megabytes * Megabyte;
            young += megabytes * Megabyte;
        }

        public void Collect(int generation)
        {
            Ours.Add(generation);
            CollectItself(generation);
        }

        public void CollectItself(int generation)
        {
            // A young collection moves a flat megabyte to the old garbage, however much was young;
            // an older one clears it all.
            old = generation == 0 ? old + Megabyte : 0;
            young = 0;
            // A collection counts for its own generation and for the younger ones, as
            // GC.CollectionCount does.
            for (int i = 0; i <= generation; i++)
                Collections[i]++;
        }
    }
}
