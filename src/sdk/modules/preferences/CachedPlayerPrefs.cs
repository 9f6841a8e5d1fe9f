using CorlaModule.Core;

namespace CorlaModule.Utility;

/// <summary>One integer of the settings store, read through <see cref="PlayerPrefsCacher"/>.</summary>
public sealed class CachedIntPlayerPrefs(string key)
{
    public int Get(int defaultValue) => PlayerPrefsCacher.GetInt(key, defaultValue);

    public void Set(int value) => PlayerPrefsCacher.SetInt(key, value);
}

/// <summary>One float of the settings store, read through <see cref="PlayerPrefsCacher"/>.</summary>
public sealed class CachedFloatPlayerPrefs(string key)
{
    public float Get(float defaultValue) => PlayerPrefsCacher.GetFloat(key, defaultValue);

    public void Set(float value) => PlayerPrefsCacher.SetFloat(key, value);
}

/// <summary>One text of the settings store, read through <see cref="PlayerPrefsCacher"/>.</summary>
public sealed class CachedStringPlayerPrefs(string key)
{
    public string Get(string defaultValue) => PlayerPrefsCacher.GetString(key, defaultValue);

    public void Set(string value) => PlayerPrefsCacher.SetString(key, value);
}

/// <summary>A <see cref="DateTimePlayerPrefs"/> value read through <see cref="PlayerPrefsCacher"/>.</summary>
public sealed class CachedDateTimePlayerPrefs(string key, DateTime defaultValue)
{
    public DateTime Get() => DateTimePlayerPrefs.Parse(PlayerPrefsCacher.GetString(key, ""), defaultValue);

    public void Set(DateTime date) => PlayerPrefsCacher.SetString(key, DateTimePlayerPrefs.Format(date));

    public void SetNow() => Set(Clock.Now);
}
