namespace CorlaPlatform.Store;

/// <summary>The one way in which the service clients wait for something to become ready.</summary>
static class Readiness
{
    public const int Looks = 15;

    const int LookIntervalMs = 1000;

    /// <summary>Looks once a second of game time, and gives up when the last look's second is over.</summary>
    public static async Task<bool> WaitFor(Func<bool> isReady, Action? onWait = null)
    {
        for (int look = 0; look < Looks; look++)
        {
            if (isReady())
                return true;
            onWait?.Invoke();
            await MainLoop.Delay(LookIntervalMs);
        }

        return false;
    }
}
