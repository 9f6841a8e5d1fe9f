using System.Collections.Concurrent;
using System.Linq;

namespace Lumivale.Tests;

public class CoresTests
{
    static readonly ConcurrentBag<(int Share, int Thread)> Seen = [];

    [Fact]
    public void Every_share_runs_once_among_the_cores_and_a_failure_reaches_the_caller()
    {
        var threads = new HashSet<int>();
        for (int run = 0; run < 200; run++)
        {
            Seen.Clear();
            Cores.Run(static share => Seen.Add((share, Environment.CurrentManagedThreadId)));
            Assert.Equal(Enumerable.Range(0, Cores.Shares), Seen.Select(seen => seen.Share).Order());
            threads.UnionWith(Seen.Select(seen => seen.Thread));
        }

        Assert.True(threads.Count > 1 || Environment.ProcessorCount == 1);
        var failure = Assert.Throws<InvalidOperationException>(() => Cores.Run(
            static share => _ = share == 5 ? throw new InvalidOperationException("share 5") : 0));
        Assert.Equal("share 5", failure.Message);

        // A failed piece leaves the cores ready for the next.
        Seen.Clear();
        Cores.Run(static share => Seen.Add((share, Environment.CurrentManagedThreadId)));
        Assert.Equal(Cores.Shares, Seen.Count);
    }
}
