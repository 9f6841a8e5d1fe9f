using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// Compiles the drawing's inner loops, which are compiled fully optimised on first use, and wakes the cores' threads,
/// on a thread of its own at start-up: else the first frame to need them waits for it.
/// </summary>
static class WarmUp
{
    static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;

        new Thread(static () =>
        {
            Cores.Run(static _ => { });
            foreach (Type type in (Type[])[typeof(Blitter), typeof(Backdrop), typeof(Cores)])
                Prepare(type);
        })
        { IsBackground = true, Name = "Drawing warm-up", Priority = ThreadPriority.BelowNormal }.Start();
    }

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
