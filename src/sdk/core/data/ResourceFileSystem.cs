using System.IO;

namespace CorlaPlatform;

/// <summary>The default: read-only records in the data folder, contexts in the settings store.</summary>
public sealed class ResourceFileSystem : IJsonFileSystem
{
    /// <summary>The sub-folder of the data variant in use.</summary>
    public static string? subPath { get; set; }

    public string Read(string name) => File.ReadAllText($"{Application.DataFolder}/Data/text/{subPath}/{name}.txt");

    public void Write(string name, string text) =>
        Log.Error("ResourceFileSystem.Write is not implemented while writing " + name);

    public string LoadContext(string key) => Prefs.GetString(key, "");

    public void SaveContext(string key, string text) => Prefs.SetString(key, text);
}
