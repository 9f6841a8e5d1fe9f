using CorlaPlatform;
using Newtonsoft.Json;

/// <summary>Keeps one record as JSON. A concrete holder names its storage key in a public text field "key".</summary>
public abstract class ContextHolder<T> : IContextHolder where T : class, new()
{
    readonly JsonSerializerSettings writerSetting = new()
    {
        Formatting = Formatting.None,
        DateParseHandling = DateParseHandling.None,
    };

    T? _cntx;

    protected ContextHolder() => ContextPool.Add(this);

    /// <summary>Loaded on first use. Setting it does not save it.</summary>
    [JsonIgnore]
    public T record
    {
        get
        {
            if (_cntx == null)
                LoadContext();
            return _cntx!;
        }
        set => _cntx = value;
    }

    public string GetKey() => GetType().GetField("key")?.GetValue(this) as string ?? "";

    public bool LoadContext()
    {
        string key = GetKey();
        if (key.Length == 0)
        {
            Log.Warning("ContextHolder key is null for Type : " + typeof(T).FullName);
            _cntx = new T();
            return true;
        }

        string json = JsonFileSystem.LoadContext(key);
        bool isStored = !string.IsNullOrEmpty(json);
        _cntx = (isStored ? JsonConvert.DeserializeObject<T>(json, writerSetting) : null) ?? new T();
        return isStored;
    }

    public void SaveContext()
    {
        if (_cntx != null)
            JsonFileSystem.SaveContext(GetKey(), JsonConvert.SerializeObject(_cntx, writerSetting));
    }
}
