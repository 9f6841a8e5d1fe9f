using CorlaModule.Core;

namespace CorlaPlatform.Store;

/// <summary>
/// Holds the screen lock, with its curtain, until disposed. A lock that somebody else has is left alone.
/// </summary>
sealed class CurtainHold : IDisposable
{
    readonly bool isOurs = !ScreenLock.IsLock;

    public CurtainHold()
    {
        if (isOurs)
            ScreenLock.Lock(true);
    }

    public void Dispose()
    {
        if (isOurs)
            ScreenLock.Unlock();
    }
}
