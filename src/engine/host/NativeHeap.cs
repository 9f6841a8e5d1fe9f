using System.Runtime.InteropServices;

namespace Lumivale.Engine;

/// <summary>
/// The C library's heap, in which Skia, the sound and the system's own libraries keep their memory. On Linux it keeps
/// what they free for their next requests and hands little of it back to the system by itself: what finalizers free
/// after a collection, or the buffers of a request freed on a pool thread, which has an arena of its own, stayed
/// resident: 5 MB in a lobby left open for half an hour.
/// </summary>
static partial class NativeHeap
{
    static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>Hands the free pages of every arena back to the system, where the C library is glibc.</summary>
    public static void Release()
    {
        if (isMissing)
            return;

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Other C libraries, such as musl, give freed memory back by themselves.
            isMissing = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
