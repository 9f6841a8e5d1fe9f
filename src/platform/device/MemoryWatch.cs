using System.Globalization;

namespace Lumivale.StandIns;

/// <summary>Hears when the device runs short of memory.</summary>
public interface IMemoryListener
{
    /// <summary><paramref name="pss"/> is the process's memory use in megabytes.</summary>
    void onTrimMemory(int level, string pss);
}

/// <summary>Sends the one memory notice that a desktop has cause for: the game went to the background.</summary>
public static class MemoryWatch
{
    const int UiHiddenLevel = 20;

    static IMemoryListener? current;

    public static void SetListener(IMemoryListener listener)
    {
        if (current is null)
            Application.PauseChanged += Notify;
        current = listener;
    }

    static void Notify(bool isPaused)
    {
        if (isPaused)
            current?.onTrimMemory(UiHiddenLevel, DevicePlugin.getPSS().ToString(CultureInfo.InvariantCulture));
    }
}
