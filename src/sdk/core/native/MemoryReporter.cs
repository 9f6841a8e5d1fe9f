using Lumivale.StandIns;

namespace Quorvel;

/// <summary>Writes the device's notices of memory pressure to the console.</summary>
public sealed class MemoryReporter : IMemoryListener
{
    static readonly ArgumentChecks Check = new(nameof(MemoryReporter));
    static MemoryReporter? mr;

    public static void StartReporting()
    {
        if (mr is not null)
        {
            Log.Warning("MemoryReporter aleady running...");
            return;
        }

        mr = new MemoryReporter();
        MemoryWatch.SetListener(mr);
    }

    public void onTrimMemory(int level, string pss)
    {
        Check.AtLeast(0, level);
        Check.NotEmpty(pss);
        Log.Info($"MemoryReporter.OnTrimMemory({level}) : {pss}/{Application.Device.MemoryMb}mb");
    }
}
