using CorlaPlatform.Diagnostics;
namespace CorlaPlatform.RemoteConfig;

/// <summary>The client of the remote configuration service. Every launch starts again from the defaults.</summary>
public sealed partial class VantorRemoteConfig
{
    public static readonly TimeSpan DefaultCacheExpiration = TimeSpan.FromHours(12);

    readonly Dictionary<string, ConfigValue> allValues = [];

    VantorRemoteConfig()
    {
    }

    public static VantorRemoteConfig GetInstance { get; } = new();

    public ConfigInfo Info { get; } = new();

    /// <summary>When not empty, sent to the service in place of the store's platform name.</summary>
    public string CustomPlatformString { get; set; } = "";

    public EventHandler<ConfigUpdateEventArgs>? OnConfigUpdateListener { get; set; }

    public IReadOnlyDictionary<string, ConfigValue> AllValues => allValues.AsReadOnly();

    public IEnumerable<string> Keys => allValues.Keys;

    public Task<ConfigInfo> EnsureInitializedAsync() => Task.FromResult(Info);

    /// <summary>Adds defaults for the keys that have no value yet.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, string>? defaults)
    {
        if (defaults is null)
            return;

        foreach ((string key, string value) in defaults)
            SetValue(key, value, ValueSource.DefaultValue);
    }

    public ConfigValue GetValue(string key) =>
        allValues.GetValueOrDefault(key, new ConfigValue("", ValueSource.StaticValue));

    /// <summary>Takes on the service's values; false when the fetch failed or it is too soon for another.</summary>
    /// <param name="cacheExpiration">How long any earlier outcome stands; zero means the default.</param>
    public async Task<bool> FetchAndActivateAsync(TimeSpan cacheExpiration = default) =>
        await GetFetchAsync(cacheExpiration == TimeSpan.Zero ? DefaultCacheExpiration : cacheExpiration)
        && await ActivateAsync();

    async Task<bool> ActivateAsync()
    {
        while (Info.LastFetchStatus == LastFetchStatus.Pending)
            await MainLoop.NextFrame();

        if (Info is not { LastFetchStatus: LastFetchStatus.Success, Data: { } data })
        {
            RemoteConfigLog.Error($"ActivateAsync :: LastFetchStatus:{Info.LastFetchStatus}");
            return false;
        }

        foreach ((string key, string? value) in data)
        {
            RemoteConfigLog.Log($"ActivateAsync key:{key} value:{LogExcerpt.Of(value)}");
            SetValue(key, value, ValueSource.RemoteValue);
        }

        OnConfigUpdateListener?.Invoke(this, new ConfigUpdateEventArgs(data.Keys));
        return true;
    }

    void SetValue(string key, string? value, ValueSource source)
    {
        RemoteConfigLog.Log($"SetValue key:{key} value:{LogExcerpt.Of(value)} source:{source}");
        if (value is null)
            return;

        if (source == ValueSource.RemoteValue || !allValues.TryGetValue(key, out ConfigValue existing))
            allValues[key] = new ConfigValue(value, source);
        else if (existing.Source == ValueSource.RemoteValue)
            RemoteConfigLog.Log($"SetValue key:{key} is already exist");
    }
}
