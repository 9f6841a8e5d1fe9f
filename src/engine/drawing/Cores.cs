using System.Runtime.ExceptionServices;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// Shares one piece of drawing among several cores, on threads kept for it, while the frame waits. Unlike the thread
/// pool's loops it allocates nothing, so that a frame that shares out a few drawings leaves no garbage behind.
/// </summary>
static class Cores
{
    /// <summary>How many shares a drawing is split into at most; the calling thread takes one of them.</summary>
    public static readonly int Count = Math.Clamp(Environment.ProcessorCount, 1, 8);

    static readonly Lock Gate = new();
    static readonly ManualResetEventSlim Done = new();
    static Worker[]? workers;
    static Action<int> work = static _ => { };
    static int pending;
    static Exception? failure;

    /// <summary>Calls <paramref name="body"/> once for each share from 0 to <paramref name="shares"/>, at once.</summary>
    /// <param name="body">Must not itself share anything out. Pass a static lambda, or it allocates.</param>
    public static void Run(int shares, Action<int> body)
    {
        shares = Math.Clamp(shares, 1, Count);
        if (shares == 1)
        {
            body(0);
            return;
        }

        lock (Gate)
        {
            workers ??= MakeWorkers();
            work = body;
            failure = null;
            pending = shares - 1;
            Done.Reset();
            for (int i = 1; i < shares; i++)
                workers[i - 1].Start();

            Take(0);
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

    static void Take(int share)
    {
        try
        {
            work(share);
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref failure, exception, null);
        }
    }

    sealed class Worker
    {
        readonly SemaphoreSlim signal = new(0);

        public Worker(int share)
        {
            var thread = new Thread(() => Serve(share)) { IsBackground = true, Name = $"Drawing {share}" };
            thread.Start();
        }

        public void Start() => signal.Release();

        void Serve(int share)
        {
            while (true)
            {
                signal.Wait();
                Take(share);
                if (Interlocked.Decrement(ref pending) == 0)
                    Done.Set();
            }
        }
    }
}
