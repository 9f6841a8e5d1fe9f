/*
 * Runs one CheckRoutine at a time and turns its callbacks into a static flag and event. Choosing a
 * checker stops the previous routine before the next is built. IsReachable and isReceived outlive
 * that change, so until the new routine reports, both still tell the earlier routine's verdict.
 */
namespace CorlaModule.Network;

/// <summary>One reachability verdict for the whole application.</summary>
public static class GlobalNetworkChecker
{
    const int GlobalKey = -1;

    static CheckRoutine? routine;
    static bool isReceived;

    public static event Action<bool>? onNetworkStateChanged;

    /// <summary>
    /// Like <see cref="onNetworkStateChanged"/>, but a late subscriber is told the present verdict at once.
    /// </summary>
    public static event Action<bool> OnNetworkStateChanged
    {
        add
        {
            onNetworkStateChanged += value;
            if (isReceived)
                value(IsReachable);
        }
        remove => onNetworkStateChanged -= value;
    }

    /// <summary>False until the first verdict.</summary>
    public static bool IsReachable { get; private set; }

    public static void SetCheckerWithHttpHead(
        string targetUrl, byte maxTryCount = 5, float tryInterval = 2, float reachableInterval = 600)
    {
        routine?.StopUpdateLoop();
        routine = new HeadCheckRoutine(
            targetUrl, maxTryCount, tryInterval, reachableInterval, GlobalKey, NetworkStateChanged);
    }

    public static void SetCheckerWithDefault(byte maxTryCount = 5, float tryInterval = 2, float reachableInterval = 600)
    {
        // A new routine starts with no verdict, so its first one raises the event even if it
        // equals the last.
        routine?.StopUpdateLoop();
        routine = new DefaultCheckRoutine(maxTryCount, tryInterval, reachableInterval, GlobalKey, NetworkStateChanged);
    }

    static void NetworkStateChanged(bool isReachable)
    {
        // The state is stored before the event is raised, so a handler that reads IsReachable sees
        // the new verdict.
        IsReachable = isReachable;
        isReceived = true;
        onNetworkStateChanged?.Invoke(isReachable);
    }
}
