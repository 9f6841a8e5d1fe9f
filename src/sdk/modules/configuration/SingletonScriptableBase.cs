namespace CorlaModule.Utility;

/// <summary>The base of packaged data assets, written as JSON, of which there is exactly one.</summary>
public abstract class SingletonScriptableBase<TThis>
    where TThis : SingletonScriptableBase<TThis>, new()
{
    static TThis? instance;

    /// <summary>The asset; null while it is not packaged.</summary>
    public static TThis? Instance
    {
        get
        {
            if (instance is null)
                Load();
            return instance;
        }
    }

    protected virtual void OnInitialize()
    {
    }

    protected abstract string GetPathUnderResourcesFolder();

    static void Load()
    {
        var blank = new TThis();
        if (!new JsonTextAssetLoader<TThis>(blank.GetPathUnderResourcesFolder(), blank).TryLoad(out TThis loaded))
            return;

        instance = loaded;
        loaded.OnInitialize();
    }
}
