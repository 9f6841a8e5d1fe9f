namespace CorlaModule.Core;

/// <summary>One integer of the settings store.</summary>
public sealed class IntPlayerPrefs(string key)
{
    public int Get(int defaultValue) => Prefs.GetInt(key, defaultValue);

    public void Set(int value) => Prefs.SetInt(key, value);
}

/// <summary>One float of the settings store.</summary>
public sealed class FloatPlayerPrefs(string key)
{
    public float Get(float defaultValue) => Prefs.GetFloat(key, defaultValue);

    public void Set(float value) => Prefs.SetFloat(key, value);
}

/// <summary>One text of the settings store.</summary>
public sealed class StringPlayerPrefs(string key)
{
    public string Get(string defaultValue) => Prefs.GetString(key, defaultValue);

    public void Set(string value) => Prefs.SetString(key, value);
}
