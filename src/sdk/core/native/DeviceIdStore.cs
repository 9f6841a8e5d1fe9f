namespace Quorvel;

/// <summary>The stored id of this device, which stays the same from its first use on.</summary>
internal static class DeviceIdStore
{
    /// <summary>What a lookup answers on a device without an id.</summary>
    public const string None = "empty";

    const string Key = "DeviceUniqueId";

    public static string? Stored => Prefs.GetString(Key, null);

    /// <summary>Stores and returns a lookup's answer, or a generated id when the lookup found none.</summary>
    public static string Keep(string answer)
    {
        string id = answer == None ? Generate() : answer;
        SavedPrefs.Set(Key, id);
        return id;
    }

    public static string Generate() => $"{Randomness.NewGuid()}_GUID";
}
