namespace CorlaPlatform;

/// <summary>The base of components that exist once and survive scene changes.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    static T? instance;

    /// <summary>The component in charge; one is made when the scene has none.</summary>
    public static T Instance
    {
        get
        {
            if (instance is null or { IsDestroyed: true })
                instance = Scene.FindFirst<T>() ?? CreateTemporary();
            return instance;
        }
    }

    /// <summary>Set-up of the component in charge; a duplicate never gets here.</summary>
    public virtual void Init()
    {
    }

    public bool IsValid() => Instance == this;

    /// <summary>Does nothing: <c>X.Instance.Idle()</c> is the way to make sure that X exists.</summary>
    public void Idle()
    {
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Log.Error($"Destory for {nameof(SceneSingleton<>)}");
            Destroy();
            return;
        }

        instance = (T)this;
        Init();
    }

    protected override void OnQuit() => instance = null;

    static T CreateTemporary()
    {
        string typeName = typeof(T).Name;
        Log.Warning($"No instance of {typeName}, a temporary one is created.");

        var created = new T();
        Scene.Add(new Node($"Temp Instance of {typeName}") { created });
        if (created.IsDestroyed)
            Log.Error($"Problem during the creation of {typeName}");
        return created;
    }
}
