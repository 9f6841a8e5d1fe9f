using CorlaPlatform;

/// <summary>Loads and saves every <see cref="ContextHolder{T}"/> together, in the order they were made.</summary>
public static class ContextPool
{
    static readonly List<IContextHolder> _instances = [];

    public static void Add(IContextHolder holder) => _instances.Add(holder);

    public static void Reset() => _instances.Clear();

    public static void LoadAllContext()
    {
        Log.Info("LoadAllContext");

        // A copy, because a record that is read may bring holders of its own.
        foreach (var holder in _instances.ToArray())
            holder.LoadContext();
    }

    public static void SaveAllContext()
    {
        Log.Info("SaveAllContext");
        foreach (var holder in _instances)
            holder.SaveContext();
    }

    [StartupHook(StartupStage.SubsystemRegistration)]
    static void BindToSdk() => ContextPoolAdapter.Bind(Reset, LoadAllContext, SaveAllContext);
}
