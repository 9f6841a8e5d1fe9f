using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// Compiles the drawing's inner loops, which are compiled fully optimised on first use, and wakes the cores' threads,
/// on a thread of its own at start-up: else the first frame to need them waits for it. Then it runs, once, the code
/// that the engine and the game hand it to run ahead.
/// </summary>
public static class WarmUp
{
    static readonly List<Action> Rehearsals = [TweenPath.Rehearse];
    static readonly TaskCompletionSource Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    static bool started;

    /// <summary>Completes once the warm-up thread has done all it was given at its start.</summary>
    internal static Task Finished => Done.Task;

    /// <summary>
    /// Runs code ahead, once, on the warm-up thread: what generic code over structs of our own first runs is not
    /// compiled with the rest of the program ahead of time, and its first call compiled it in the frame that needed
    /// it, as much as a few milliseconds. The code must use nothing that the main thread may be using meanwhile.
    /// </summary>
    public static void Ahead(Action rehearsal)
    {
        lock (Rehearsals)
        {
            if (!started)
            {
                Rehearsals.Add(rehearsal);
                return;
            }
        }

        ThreadPool.QueueUserWorkItem(static rehearsal => Log.Guard(rehearsal), rehearsal, preferLocal: false);
    }

    /// <summary>Called as every frame is drawn; only the first call starts the thread.</summary>
    internal static void Start()
    {
        if (Volatile.Read(ref started))
            return;

        Action[] rehearsals;
        lock (Rehearsals)
        {
            if (started)
                return;
            Volatile.Write(ref started, true);
            rehearsals = [.. Rehearsals];
        }

        Run(rehearsals);
    }

    static void Run(Action[] rehearsals) =>
        new Thread(() =>
        {
            Cores.Run(static _ => { });
            foreach (Type type in (Type[])[typeof(Blitter), typeof(Backdrop), typeof(Cores)])
                Prepare(type);
            foreach (Action rehearsal in rehearsals)
                Log.Guard(rehearsal);
            Done.SetResult();
        })
        { IsBackground = true, Name = "Drawing warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    static void Prepare(Type type)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
            | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (MethodInfo method in type.GetMethods(All))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        foreach (Type nested in type.GetNestedTypes(All))
            Prepare(nested);
    }
}
