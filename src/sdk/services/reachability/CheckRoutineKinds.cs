namespace CorlaModule.Network;

/// <summary>Reachable when a HEAD request is answered at all, even with an error status.</summary>
public sealed class HeadCheckRoutine(
    string url, byte maxTryCount, float tryInterval, float reachableInterval, int key, Action<bool> callback)
    : CheckRoutine(maxTryCount, tryInterval, reachableInterval, key, callback)
{
    protected override async Task<bool> Check() =>
        !(await WebRequestHelper.Head(url, CheckTimeout)).error.isNetworkError;
}

/// <summary>Reachable when the host answers an echo.</summary>
public sealed class PingCheckRoutine(
    string hostName, byte maxTryCount, float tryInterval, float reachableInterval, int key, Action<bool> callback)
    : CheckRoutine(maxTryCount, tryInterval, reachableInterval, key, callback)
{
    protected override async Task<bool> Check() => await WebRequestHelper.CheckPing(hostName, CheckTimeout) != -1;
}

/// <summary>Reachable when the system's network flag says so.</summary>
public sealed class DefaultCheckRoutine(
    byte maxTryCount, float tryInterval, float reachableInterval, int key, Action<bool> callback)
    : CheckRoutine(maxTryCount, tryInterval, reachableInterval, key, callback)
{
    protected override Task<bool> Check() => Task.FromResult(Application.IsNetworkReachable);
}
