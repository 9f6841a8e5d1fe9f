using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;

namespace CorlaPlatform.Accounts;

/// <summary>One JSON record under a settings key, read at its first use and saved as it is written.</summary>
/// <param name="isSecret">Keeps the record in protected storage, and moves one found in the clear there.</param>
sealed class StoredRecord<T>(string key, bool isSecret)
    where T : class
{
    T? record;

    /// <summary>Null while nothing readable is stored. Writing null drops only the copy in memory.</summary>
    public T? Value
    {
        get => record ??= Load();
        set
        {
            record = value;
            if (value != null)
                Store(value);
        }
    }

    /// <summary>Whether a record is stored that cannot be read, and so counts as missing.</summary>
    public bool IsDamaged =>
        Value == null && (Prefs.HasKey(key) || ProtectedPrefs.HasKey(key) || ProtectedPrefs.IsDamaged(key));

    /// <summary>Forgets the record; false when none was stored.</summary>
    public bool Delete()
    {
        record = null;
        if (!Prefs.HasKey(key) && !ProtectedPrefs.HasKey(key))
            return false;

        Prefs.DeleteKey(key);
        ProtectedPrefs.DeleteKey(key);
        Prefs.Save();
        return true;
    }

    T? Load()
    {
        try
        {
            if (isSecret && ProtectedPrefs.GetString(key, null) is { } json)
                return SimpleJsonConverter.Deserialize<T>(json);

            T? plain = PlayerPrefsUtil.GetObject<T>(key);
            if (isSecret && plain != null)
                Store(plain);
            return plain;
        }
        catch (JsonException)
        {
            // Not the reader's message, which may quote the secret.
            Debugger.Warning($"The record under {key} cannot be read; it counts as missing.");
            return null;
        }
    }

    void Store(T value)
    {
        if (isSecret)
        {
            ProtectedPrefs.SetString(key, SimpleJsonConverter.Serialize(value));
            Prefs.DeleteKey(key);
        }
        else
        {
            PlayerPrefsUtil.SetObject(key, value);
        }

        Prefs.Save();
    }
}
