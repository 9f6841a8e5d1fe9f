namespace CorlaModule.Utility;

/// <summary>
/// A read cache over the settings store. It sees only its own writes, and remembers the first default given for an
/// absent key as if it were stored.
/// </summary>
public static class PlayerPrefsCacher
{
    static readonly Dictionary<string, int> CachedInts = [];
    static readonly Dictionary<string, float> CachedFloats = [];
    static readonly Dictionary<string, string> CachedStrings = [];

    public static int GetInt(string key, int defaultValue) =>
        CachedInts.TryGetValue(key, out int cached) ? cached : CachedInts[key] = Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => CachedFloats.TryGetValue(key, out float cached)
        ? cached
        : CachedFloats[key] = Prefs.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue) =>
        CachedStrings.TryGetValue(key, out string? cached)
            ? cached
            : CachedStrings[key] = Prefs.GetString(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        CachedInts[key] = value;
        Prefs.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        CachedFloats[key] = value;
        Prefs.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        CachedStrings[key] = value;
        Prefs.SetString(key, value);
    }

    /// <summary>Forgets what is cached; the store is untouched.</summary>
    public static void Clear()
    {
        CachedInts.Clear();
        CachedFloats.Clear();
        CachedStrings.Clear();
    }
}
