using System.Runtime.ExceptionServices;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// Shares one piece of drawing among several cores, on threads kept for it, while the frame waits. Unlike the thread
/// pool's loops it allocates nothing, so that a frame that shares out a few drawings leaves no garbage behind.
/// </summary>
static class Cores
{
    /// <summary>How many shares every piece is cut into: more than there are cores, so that all take shares while
    /// they last and one core held up elsewhere does not hold up the frame.</summary>
    public const int Shares = 32;

    /// <summary>How many threads take shares at most, the calling one included.</summary>
    static readonly int Count = Math.Clamp(Environment.ProcessorCount, 1, 8);

    static readonly Lock Gate = new();
    static readonly ManualResetEventSlim Done = new();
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
            foreach (Worker worker in workers)
                worker.Wake();

            TakeShares();
            Done.Wait();
            work = static _ => { };
            if (failure != null)
                ExceptionDispatchInfo.Throw(failure);
        }
    }

    static Worker[] MakeWorkers()
    {
        var made = new Worker[Count - 1];
        for (int i = 0; i < made.Length; i++)
            made[i] = new Worker(i + 1);
        return made;
    }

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

        public void Wake() => signal.Set();

        void Serve()
        {
            while (true)
            {
                signal.Wait();
                signal.Reset();
                TakeShares();
            }
        }
    }
}
