/*
 * Forwards to the SDK's static Pool and keeps no state of its own, so objects taken here and
 * through Pool come from the same store.
 */
using SdkPool = CorlaModule.QVPool.Pool;

/// <summary>The SDK's object pool for code in the global namespace.</summary>
public static class QVPool
{
    public static SdkPool Instance => SdkPool.Instance;

    public static bool Contains(string itemName) => SdkPool.Contains(itemName);

    public static void WarmUpItem(string itemName, int count) => SdkPool.WarmUpItem(itemName, count);

    public static Node? GetItem(string itemName, Node? parent = null) => SdkPool.GetItem(itemName, parent);

    public static T? GetItem<T>(string itemName, Node? parent = null)
        where T : class => SdkPool.GetItem<T>(itemName, parent);

    public static List<Node> GetUsingItems(string? itemName = null) => SdkPool.GetUsingItems(itemName);

    public static List<T> GetUsingItems<T>(string? itemName = null)
        where T : class => SdkPool.GetUsingItems<T>(itemName);

    public static void Abandon(Node item) => SdkPool.Abandon(item);

    /// <summary>
    /// Does nothing while Pool.clearFlag is DONTCLEAR; otherwise objects still in use are destroyed
    /// too.
    /// </summary>
    public static void Clear() => SdkPool.Clear(force: false);
}
