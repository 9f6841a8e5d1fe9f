using CoreLock = CorlaModule.Core.ScreenLock;

namespace CorlaModule.Utility;

/// <summary>The utility module's name for <see cref="CoreLock"/>; it keeps no state of its own.</summary>
public static class ScreenLock
{
    public static bool IsLock => CoreLock.IsLock;

    public static string Text
    {
        get => CoreLock.Text;
        set => CoreLock.Text = value;
    }

    public static void Lock() => CoreLock.Lock();

    public static void Lock(string message) => CoreLock.Lock(message);

    public static void Lock(bool enableCurtain, string message = CoreLock.DefaultMessage) =>
        CoreLock.Lock(enableCurtain, message);

    public static void Unlock() => CoreLock.Unlock();
}
