using CorlaPlatform;

namespace CorlaModule.Core;

/// <summary>One object of the settings store. The last value read or written is kept and handed out again.</summary>
public sealed class JsonPlayerPrefs<T>(string key)
    where T : class
{
    T? cache;

    public T? Get(T? defaultValue)
    {
        if (cache is not null)
            return cache;

        string json = Prefs.GetString(key, "");
        return json.Length == 0 ? defaultValue : cache = SimpleJsonConverter.Deserialize<T>(json);
    }

    public void Set(T? value)
    {
        Prefs.SetString(key, SimpleJsonConverter.Serialize(value));
        cache = value;
    }
}
