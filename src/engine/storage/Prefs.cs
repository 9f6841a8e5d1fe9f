using System.Diagnostics.CodeAnalysis;
using System.Threading;

namespace Lumivale.Engine;

/// <summary>
/// The settings store: values by key, held in memory until <see cref="Save"/>, usable from any thread. A key holds
/// one value, and reading it as another type gives the default.
/// </summary>
public static partial class Prefs
{
    static readonly Lock Gate = new();
    static PrefsDocument document = new();
    static long revision;

    /// <summary>A copy of the keys, in ordinal order, without those of <see cref="ProtectedPrefs"/>.</summary>
    public static IReadOnlyList<string> Keys
    {
        get
        {
            lock (Gate)
            {
                List<string> keys = [.. document.Ints.Keys, .. document.Floats.Keys, .. document.Texts.Keys];
                keys.Sort(StringComparer.Ordinal);
                return keys;
            }
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
            return document.Ints.GetValueOrDefault(key, defaultValue);
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        lock (Gate)
            return document.Floats.GetValueOrDefault(key, defaultValue);
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue)
    {
        lock (Gate)
            return document.Texts.GetValueOrDefault(key) ?? defaultValue;
    }

    /// <summary>The text under the key, or the empty text.</summary>
    public static string GetString(string key) => GetString(key, "");

    /// <summary>The int, float or text under the key, whichever it holds; null when it is absent.</summary>
    public static object? GetValue(string key)
    {
        lock (Gate)
        {
            if (document.Ints.TryGetValue(key, out int whole))
                return whole;
            return document.Floats.TryGetValue(key, out float real) ? real : document.Texts.GetValueOrDefault(key);
        }
    }

    public static void SetInt(string key, int value)
    {
        if (IsRefused(key))
            return;

        lock (Gate)
            Set(document.Ints, key, value);
    }

    public static void SetFloat(string key, float value)
    {
        if (IsRefused(key))
            return;

        lock (Gate)
            Set(document.Floats, key, value);
    }

    /// <summary>Null is stored as the empty text. A key that has an owner (<see cref="Own"/>) is left as it is.</summary>
    public static void SetString(string key, string? value)
    {
        if (IsRefused(key))
            return;

        lock (Gate)
            Set(document.Texts, key, value ?? "");
    }

    public static bool HasKey(string key)
    {
        lock (Gate)
            return document.Contains(key);
    }

    /// <summary>Leaves a key that has an owner (<see cref="Own"/>), as the setters do.</summary>
    public static void DeleteKey(string key)
    {
        if (!IsRefused(key))
            Delete(key);
    }

    static void Delete(string key)
    {
        lock (Gate)
        {
            if (!document.Contains(key))
                return;

            Keep(key);
            document.Remove(key);
            revision++;
        }
    }

    /// <summary>Deletes every value, those of <see cref="ProtectedPrefs"/> included.</summary>
    public static void DeleteAll()
    {
        lock (Gate)
        {
            if (document.Count == 0)
                return;

            innermost?.KeepAll();
            document = new PrefsDocument();
            revision++;
        }
    }

    internal static string? GetCiphertext(string key)
    {
        lock (Gate)
            return document.Protected.GetValueOrDefault(key);
    }

    /// <summary>Null deletes the entry.</summary>
    internal static void SetCiphertext(string key, string? ciphertext)
    {
        lock (Gate)
        {
            if (document.Protected.GetValueOrDefault(key) == ciphertext)
                return;

            KeepCiphertext(key);
            if (ciphertext != null)
                document.Protected[key] = ciphertext;
            else
                document.Protected.Remove(key);
            revision++;
        }
    }

    static void Set<T>(Dictionary<string, T> section, string key, T value) where T : IEquatable<T>
    {
        bool isHeld = section.TryGetValue(key, out T? old);
        if (isHeld && old!.Equals(value))
            return;

        Keep(key);
        if (!isHeld)
            document.Remove(key);
        section[key] = value;
        revision++;
    }
}
