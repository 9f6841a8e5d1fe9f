/*
 * Serves typed settings by key from a dictionary that is filled from the packaged JSON on the
 * first read and then shared by later ones. Get loads it at once, while GetAsync first waits a
 * frame on the main loop. Both check the requested type before loading, and both fall back on the
 * caller's default when the key is absent.
 */
using System.Globalization;
using CorlaPlatform;
using Newtonsoft.Json;
using Quorvel.Diagnostics;

namespace CorlaModule.ConfigurationSystem;

/// <summary>The read-only settings of the SDK's modules: one packaged JSON object of plain values.</summary>
public static class Configuration
{
    public const string FileName = "corlamodule.configuration";

    static Dictionary<string, object?>? dictionary;

    public static T Get<T>(string key, T defaultValue)
    {
        if (!IsTypeValid(typeof(T)))
            return defaultValue;

        if (dictionary is null)
            LoadOrCreate();
        return GetValueFromDictionary(key, defaultValue);
    }

    public static async Task<T> GetAsync<T>(string key, T defaultValue)
    {
        if (!IsTypeValid(typeof(T)))
            return defaultValue;

        double startedAt = Time.Real;
        if (dictionary is null)
            await LoadOrCreateAsync();
        Debugger.Verbose($"Configuration LoadTime : {Time.Real - startedAt}");
        return GetValueFromDictionary(key, defaultValue);
    }

    /// <summary>Always false: a shipped build cannot change its packaged settings.</summary>
    public static bool Set<T>(string key, T value) => false;

    public static void LoadOrCreate() => SetDictionaryFromJson(LoadJson());

    public static async Task LoadOrCreateAsync() => SetDictionaryFromJson(await LoadJsonAsync());

    /// <summary>
    /// A missing resource reads as an empty object, so lookups give their defaults and the load is
    /// not tried again.
    /// </summary>
    public static string LoadJson() => Resources.LoadText(FileName) ?? "{}";

    public static async Task<string> LoadJsonAsync()
    {
        await MainLoop.NextFrame();
        return LoadJson();
    }

    internal static void SetDictionaryFromJson(string json)
    {
        try
        {
            // Assigned only after parsing succeeds: a failure keeps the earlier dictionary, or
            // leaves null so that the next read tries again. The JSON text null becomes an empty
            // dictionary.
            dictionary = SimpleJsonConverter.Deserialize<Dictionary<string, object?>>(json) ?? [];
        }
        catch (JsonSerializationException)
        {
            Log.Error(json + "을 json 역직렬화할 수 없습니다.");
            throw;
        }
    }

    static bool IsTypeValid(Type type)
    {
        if (type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(string))
            return true;

        Log.Error($"{type.Name}는 지원되지 않습니다! Dictionary의 기본 타입만 쓸 수 있습니다");
        return false;
    }

    static T GetValueFromDictionary<T>(string key, T defaultValue)
    {
        if (!dictionary!.TryGetValue(key, out object? value))
            return defaultValue;

        try
        {
            // Converts rather than casts, because the JSON library boxes whole numbers as long,
            // which cannot be unboxed as int. The invariant culture reads a text such as "1.5"
            // alike on every device. A JSON null throws InvalidCastException for value types, and
            // so gives the default.
            return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture)!;
        }
        catch (InvalidCastException)
        {
            Log.Info($"{typeof(T).Name}로 캐스팅에 실패했습니다 >> key : {key}, value : {value}");
            return defaultValue;
        }
    }
}
