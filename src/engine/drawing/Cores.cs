using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// Shares one piece of drawing among several cores, on threads kept for it, while the frame waits. Unlike the thread
/// pool's loops it allocates nothing, so that a frame that shares out a few drawings leaves no garbage behind.
/// </summary>
/// <remarks>
/// A thread that sleeps takes a tenth of a millisecond to wake, and a frame shares out several pieces with a little of
/// its own work between them. So the threads, and the frame as it waits for them, watch for a while before they
/// sleep: the next piece of the same frame then starts at once, and between frames they sleep.
/// </remarks>
static class Cores
{
    /// <summary>How many shares every piece is cut into: more than there are cores, so that all take shares while
    /// they last and one core held up elsewhere does not hold up the frame.</summary>
    public const int Shares = 32;

    /// <summary>How many threads take shares at most, the calling one included.</summary>
    static readonly int Count = Math.Clamp(Environment.ProcessorCount, 1, 8);

    // How long a thread watches for the next piece, or the frame for the end of this one, before it sleeps.
    static readonly long WatchTicks = Stopwatch.Frequency / 5000;

    static readonly Lock Gate = new();
    static readonly ManualResetEventSlim Done = new();
    static int pieces;
    static Worker[]? workers;
    static Action<int> work = static _ => { };
    static int next;
    static int finished;
    static Exception? failure;

    /// <summary>Calls <paramref name="body"/> once for each share from 0 to <see cref="Shares"/>, at once.</summary>
    /// <param name="body">Must not itself share anything out. Pass a static lambda, or it allocates.</param>
    public static void Run(Action<int> body)
    {
        if (Count == 1)
        {
            for (int share = 0; share < Shares; share++)
                body(share);
            return;
        }

        lock (Gate)
        {
            workers ??= MakeWorkers();

            // A worker that wakes late may still take a share from the count: it then does this piece's work. Any
            // share it took of the last piece lies past the end, as every piece has as many.
            work = body;
            failure = null;
            finished = 0;
            Done.Reset();
            Volatile.Write(ref next, 0);
            Interlocked.Increment(ref pieces);
            foreach (Worker worker in workers)
                worker.Wake();

            TakeShares();
            long start = Stopwatch.GetTimestamp();
            while (Volatile.Read(ref finished) != Shares && Watches(start))
                Thread.SpinWait(20);
            Done.Wait();
            work = static _ => { };
            if (failure != null)
                ExceptionDispatchInfo.Throw(failure);
        }
    }

    /// <summary>Whether a watch that began at a time is still on.</summary>
    static bool Watches(long start) => Stopwatch.GetTimestamp() - start < WatchTicks;

    static Worker[] MakeWorkers()
    {
        var made = new Worker[Count - 1];
        for (int i = 0; i < made.Length; i++)
            made[i] = new Worker(i + 1);
        return made;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void TakeShares()
    {
        int share;
        while ((share = Interlocked.Increment(ref next) - 1) < Shares)
        {
            try
            {
                work(share);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref failure, exception, null);
            }

            if (Interlocked.Increment(ref finished) == Shares)
                Done.Set();
        }
    }

    sealed class Worker
    {
        readonly ManualResetEventSlim signal = new();

        public Worker(int index) =>
            new Thread(Serve) { IsBackground = true, Name = $"Drawing {index}" }.Start();

        // 1 while the thread may be asleep: only then is it signalled, as signalling costs the caller too.
        int mayBeAsleep;

        public void Wake()
        {
            if (Volatile.Read(ref mayBeAsleep) == 1)
                signal.Set();
        }

        void Serve()
        {
            int seen = 0;
            while (true)
            {
                long start = Stopwatch.GetTimestamp();
                while (Volatile.Read(ref pieces) == seen && Watches(start))
                    Thread.SpinWait(20);
                if (Volatile.Read(ref pieces) == seen)
                {
                    // Said with a full fence: a piece that starts after this finds the thread asleep and signals it,
                    // and one that started before is seen here.
                    Interlocked.Exchange(ref mayBeAsleep, 1);
                    if (Volatile.Read(ref pieces) == seen)
                        signal.Wait();
                    Volatile.Write(ref mayBeAsleep, 0);
                    signal.Reset();
                }

                seen = Volatile.Read(ref pieces);
                TakeShares();
            }
        }
    }
}
