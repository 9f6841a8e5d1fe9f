namespace Quorvel;

/// <summary>Writes to the settings store that reach the disk before they return.</summary>
internal static class SavedPrefs
{
    public static void Set(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    public static void Set(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }

    public static void Set(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Save();
    }
}
