/*
 * Stores typed values in Prefs through PrefsEncoding, with IsStorable as the gate for both reading
 * and writing. A value passes when PrefsEncoding calls it concrete or when SimpleJsonConverter can
 * serialize it.
 */
using CorlaModule.Recorder;
using CorlaPlatform;
using Quorvel.Diagnostics;

namespace CorlaModule.Utility;

/// <summary>A recorder over the settings store that checks types first and throws when a read fails.</summary>
public class PlayerPrefsRecorder : IRecorder
{
    /// <summary>
    /// The type check runs on the default value, not on the stored one; its JSON is thrown away.
    /// </summary>
    public T Get<T>(string key, T defaultValue) =>
        HasKey(key) && IsStorable(defaultValue, out _) ? PrefsEncoding.Read(key, defaultValue) : defaultValue;

    public bool Set<T>(string key, T value)
    {
        if (!IsStorable(value, out string? json))
        {
            Debugger.Assert(false, $"Type Invalid!! {typeof(T).Name}");
            return false;
        }

        // For a concrete value json is null, so the value itself is written.
        PrefsEncoding.Write(key, json ?? (object?)value);
        return true;
    }

    public bool HasKey(string key) => Prefs.HasKey(key);

    public bool DeleteKey(string key)
    {
        // Asked before the deletion, because afterwards the key is gone.
        bool existed = HasKey(key);
        Prefs.DeleteKey(key);
        return existed;
    }

    static bool IsStorable<T>(T value, out string? json)
    {
        json = null;
        if (PrefsEncoding.IsConcrete(value))
            return true;

        try
        {
            json = SimpleJsonConverter.Serialize(value);
            return true;
        }
        catch (Exception)
        {
            ColoredDebug.Log($"Json으로 Serialize할 수 없는 타입입니다. {typeof(T).Name}");
            return false;
        }
    }
}
