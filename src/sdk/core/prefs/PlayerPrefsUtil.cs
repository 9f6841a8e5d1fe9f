using CorlaPlatform.Diagnostics;

namespace CorlaPlatform;

/// <summary>Dates, booleans and JSON objects in the settings store. Saving the store is left to the caller.</summary>
public static class PlayerPrefsUtil
{
    public static void SetDateTime(string key, DateTime dateTime)
    {
        CheckKey(key, "GedDateTime");
        Prefs.SetString(key, SafeConvertUtil.DateTimeToString(dateTime));
    }

    /// <exception cref="FormatException">The key is absent or holds another form.</exception>
    public static DateTime GetDateTime(string key)
    {
        CheckKey(key, "GedDateTime");
        return SafeConvertUtil.StringToDateTime(Prefs.GetString(key, ""));
    }

    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        CheckKey(key, "GedDateTime");
        return Prefs.HasKey(key) && SafeConvertUtil.TryStringToDateTime(Prefs.GetString(key, ""), out DateTime stored)
            ? stored
            : defaultValue;
    }

    public static void SetBool(string key, bool value)
    {
        CheckKey(key, nameof(SetBool));
        Prefs.SetInt(key, value ? 1 : 0);
    }

    public static bool GetBool(string key, bool defaultValue = false)
    {
        CheckKey(key, nameof(GetBool));
        return Prefs.HasKey(key) ? Prefs.GetInt(key, 0) != 0 : defaultValue;
    }

    public static void SetObject(string key, object? obj)
    {
        CheckKey(key, nameof(SetObject));
        Debugger.Assert(obj is not null, "PlayerPrefsUtil.SetObject obj instance is null");
        Prefs.SetString(key, SimpleJsonConverter.Serialize(obj));
    }

    public static T? GetObject<T>(string key)
    {
        string json = Prefs.GetString(key, "");
        return json.Length == 0 ? default : SimpleJsonConverter.Deserialize<T>(json);
    }

    public static T? GetObject<T>(string key, T? defaultValue) => Prefs.HasKey(key) ? GetObject<T>(key) : defaultValue;

    static void CheckKey(string key, string operation)
    {
        if (string.IsNullOrEmpty(key))
            Debugger.Assert(false, $"PlayerPrefsUtil.{operation} key instance is null or empty");
    }
}
