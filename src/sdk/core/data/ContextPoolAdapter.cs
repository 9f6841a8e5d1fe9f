namespace CorlaPlatform;

/// <summary>The SDK's way to the application's pool of context holders, which it cannot reference.</summary>
public static class ContextPoolAdapter
{
    static (Action Reset, Action LoadAll, Action SaveAll)? pool;

    public static void Bind(Action reset, Action loadAllContext, Action saveAllContext) =>
        pool = (reset, loadAllContext, saveAllContext);

    public static void Reset() => pool?.Reset();

    public static void LoadAllContext() => pool?.LoadAll();

    public static void SaveAllContext() => pool?.SaveAll();
}
