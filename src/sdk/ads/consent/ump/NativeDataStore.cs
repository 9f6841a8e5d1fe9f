using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaPlatform.Cmp;

/// <summary>Reads values that native code has stored for the application.</summary>
public interface INativeDataStoreInterface
{
    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);
}

/// <summary>The application's default preferences on this device.</summary>
public static class NativeDataStore
{
    static readonly INativeDataStoreInterface impl = new AndroidNativeDataStore();

    public static int GetInt(string key, int defaultValue) => impl.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => impl.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue) => impl.GetString(key, defaultValue);
}

/// <summary>
/// The default preferences are the settings store, so deleting the account also forgets the form's answer.
/// </summary>
public sealed class AndroidNativeDataStore : INativeDataStoreInterface
{
    public int GetInt(string key, int defaultValue) => Read(Prefs.GetInt, key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Read(Prefs.GetFloat, key, defaultValue);

    public string GetString(string key, string defaultValue) => Read(Prefs.GetString, key, defaultValue);

    static T Read<T>(Func<string, T, T> get, string key, T defaultValue) =>
        ApplicationUtil.IsRuntimeAndroid ? get(key, defaultValue) : defaultValue;
}

/// <summary>A store with nothing in it.</summary>
public sealed class DummyNativeDataStore : INativeDataStoreInterface
{
    public int GetInt(string key, int defaultValue) => Logged(nameof(GetInt), defaultValue);

    public float GetFloat(string key, float defaultValue) => Logged(nameof(GetFloat), defaultValue);

    public string GetString(string key, string defaultValue) => Logged(nameof(GetString), defaultValue);

    static T Logged<T>(string operation, T defaultValue)
    {
        Debugger.Log("this is DummyNativeDataStore :: " + operation);
        return defaultValue;
    }
}
