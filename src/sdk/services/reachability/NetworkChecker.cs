/*
 * Builds reachability routines and tracks them by key, so that callers can stop them later. A
 * routine starts its own loop when it is constructed; the list here does not drive it and serves
 * only to find it again. Keys count up from 1.
 */
namespace CorlaModule.Network;

/// <summary>Keeps any number of reachability routines, each under the key that adding it returns.</summary>
public static class NetworkChecker
{
    static readonly List<CheckRoutine> routineList = [];
    static int nextKey;

    public static int AddCheckerWithHttpHead(
        string targetUrl, byte maxTryCount, float tryInterval, float reachableInterval, Action<bool> callback) =>
        Add(new HeadCheckRoutine(targetUrl, maxTryCount, tryInterval, reachableInterval, ++nextKey, callback));

    [Obsolete("Some devices do not allow sending pings.")]
    public static int AddCheckerWithPing(
        string targetDomain, byte maxTryCount, float tryInterval, float reachableInterval, Action<bool> callback) =>
        Add(new PingCheckRoutine(targetDomain, maxTryCount, tryInterval, reachableInterval, ++nextKey, callback));

    public static int AddCheckerWithDefault(
        byte maxTryCount, float tryInterval, float reachableInterval, Action<bool> callback) =>
        Add(new DefaultCheckRoutine(maxTryCount, tryInterval, reachableInterval, ++nextKey, callback));

    public static void RemoveChecker(int key)
    {
        // An unknown key is ignored, which lets ServerTime pass its initial -1 before it has added
        // a checker.
        if (routineList.Find(routine => routine.key == key) is not { } found)
            return;
        // Dropping the routine from the list would not end its loop, so it must be stopped as
        // well.
        found.StopUpdateLoop();
        routineList.Remove(found);
    }

    static int Add(CheckRoutine routine)
    {
        routineList.Add(routine);
        return routine.key;
    }
}
