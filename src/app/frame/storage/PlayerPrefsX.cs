using System.Buffers.Binary;

/// <summary>Stored bool arrays: Base64 of a type code, a count and the flags, lowest bit first.</summary>
public static class PlayerPrefsX
{
    const byte BoolArrayCode = 2;
    const int HeaderBytes = 5;

    /// <summary>False when the array could not be stored.</summary>
    public static bool SetBoolArray(string key, bool[] flags)
    {
        var bytes = new byte[HeaderBytes + (flags.Length + 7) / 8];
        bytes[0] = BoolArrayCode;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), flags.Length);
        new BitArray(flags).CopyTo(bytes, HeaderBytes);
        try
        {
            Prefs.SetString(key, Convert.ToBase64String(bytes));
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"Cannot store {key}: {failure.Message}");
            return false;
        }
    }

    /// <summary>An empty array when the entry is absent or damaged.</summary>
    public static bool[] GetBoolArray(string key) => Read(key) ?? [];

    /// <summary>An array of the default size and value when the entry is absent or damaged.</summary>
    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize)
    {
        if (Read(key) is { } stored)
            return stored;

        var defaults = new bool[defaultSize];
        Array.Fill(defaults, defaultValue);
        return defaults;
    }

    static bool[]? Read(string key)
    {
        if (!Prefs.HasKey(key))
            return null;

        string text = Prefs.GetString(key, "");
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out int length) || length < HeaderBytes)
            return Refuse("Corrupt preference file for " + key);
        if (bytes[0] != BoolArrayCode)
            return Refuse(key + " is not a boolean array");

        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1));
        if (count < 0 || count > (length - HeaderBytes) * 8L)
            return Refuse("Corrupt preference file for " + key);

        var flags = new bool[count];
        new BitArray(bytes[HeaderBytes..length]) { Length = count }.CopyTo(flags, 0);
        return flags;
    }

    static bool[]? Refuse(string message)
    {
        Log.Error(message);
        return null;
    }
}
