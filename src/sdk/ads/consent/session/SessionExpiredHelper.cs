using CorlaModule.Core;

namespace CorlaModule.QVConsent;

/// <summary>Tells the player that the session is over for good, and ends the application.</summary>
public static class SessionExpiredHelper
{
    /// <summary>Completes on OK, just before the application quits.</summary>
    public static Task Show()
    {
        var seen = new TaskCompletionSource();
        SessionExpiredRootPopup root = SessionExpiredRootPopup.Instantiate();
        root.Node.KeepAcrossScenes();
        ScreenLock.Lock();
        root.Show(() =>
        {
            root.Node.Destroy();
            ScreenLock.Unlock();
            seen.TrySetResult();
        });
        return seen.Task;
    }
}
