using System.Collections.Concurrent;
using System.Linq;

namespace Lumivale.Tests;

public class CoresTests
{
    static readonly ConcurrentBag<(int Share, int Thread)> Seen = [];

    [Fact]
    public void Every_share_runs_once_on_a_core_of_its_own_and_a_failure_reaches_the_caller()
    {
        int shares = Math.Min(Cores.Count, 4);
        for (int run = 0; run < 50; run++)
        {
            Seen.Clear();
            Cores.Run(shares, static share => Seen.Add((share, Environment.CurrentManagedThreadId)));
            Assert.Equal(Enumerable.Range(0, shares), Seen.Select(seen => seen.Share).Order());
            Assert.Equal(shares, Seen.Select(seen => seen.Thread).Distinct().Count());
        }

        if (shares > 1)
        {
            var failure = Assert.Throws<InvalidOperationException>(() => Cores.Run(
                shares, static share => _ = share == 1 ? throw new InvalidOperationException("share 1") : 0));
            Assert.Equal("share 1", failure.Message);
        }

        // A failed run leaves the cores ready for the next.
        Seen.Clear();
        Cores.Run(shares, static share => Seen.Add((share, Environment.CurrentManagedThreadId)));
        Assert.Equal(shares, Seen.Count);
    }
}
