using System.Collections.Concurrent;
using System.Linq;
using System.Threading;

namespace Lumivale.Tests;

public class CoresTests
{
    // Only a hang guard: with the work shared out, the others finish as soon as their threads are given any time.
    static readonly TimeSpan LongestHold = TimeSpan.FromMinutes(1);

    [Fact]
    public void Every_share_runs_once_and_a_failure_reaches_the_caller()
    {
        for (int run = 0; run < 200; run++)
            Assert.Equal(Enumerable.Range(0, Cores.Shares), RunAll().Order());

        var failure = Assert.Throws<InvalidOperationException>(() => Cores.Run(
            static share => _ = share == 5 ? throw new InvalidOperationException("share 5") : 0));
        Assert.Equal("share 5", failure.Message);

        // A failed piece leaves the cores ready for the next.
        Assert.Equal(Enumerable.Range(0, Cores.Shares), RunAll().Order());
    }

    [Fact]
    public void The_other_shares_go_on_while_one_core_is_held_up()
    {
        // On one core the shares run one after another on the caller, and none can wait for another.
        if (Environment.ProcessorCount == 1)
            return;

        // Whichever thread takes the first share is held there until every other share is done, which only other
        // threads can do: it passes however the scheduler orders them, and fails if the piece is not shared out.
        int heldShare = -1, othersFinished = 0;
        bool finishedWhileHeld = false;
        using var othersHaveFinished = new ManualResetEventSlim();
        var seen = new ConcurrentBag<int>();
        Cores.Run(share =>
        {
            if (Interlocked.CompareExchange(ref heldShare, share, -1) == -1)
                finishedWhileHeld = othersHaveFinished.Wait(LongestHold);
            else if (Interlocked.Increment(ref othersFinished) == Cores.Shares - 1)
                othersHaveFinished.Set();
            seen.Add(share);
        });

        Assert.True(finishedWhileHeld);
        Assert.Equal(Enumerable.Range(0, Cores.Shares), seen.Order());
    }

    static ConcurrentBag<int> RunAll()
    {
        var seen = new ConcurrentBag<int>();
        Cores.Run(share => seen.Add(share));
        return seen;
    }
}
