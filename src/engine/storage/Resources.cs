using System.IO;
using System.Linq;

namespace Lumivale.Engine;

/// <summary>
/// The packaged files. A name is a path under the asset folder, with "/" between folders, in any letter case and with
/// or without its extension. Names are looked up in an index, so none can reach outside the folder.
/// </summary>
public static class Resources
{
    static Dictionary<string, string> files = [];
    static string[] names = [];

    public static bool Exists(string name) => files.ContainsKey(name);

    /// <summary>Null when there is no such resource.</summary>
    public static string? LoadText(string name) => PathOf(name) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Null when there is no such resource.</summary>
    public static byte[]? LoadBytes(string name) => PathOf(name) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The file behind a resource, for what is better mapped than loaded; null when there is none.</summary>
    public static string? PathOf(string name) => files.GetValueOrDefault(name);

    /// <summary>The full names of the resources in a folder and its subfolders, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return Array.FindAll(names, name => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
    }

    internal static void Open(string assetFolder)
    {
        string[] found = Directory.Exists(assetFolder)
            ? Directory.GetFiles(assetFolder, "*", SearchOption.AllDirectories)
            : [];
        names = [.. found.Select(file => Path.GetRelativePath(assetFolder, file).Replace('\\', '/'))];
        Array.Sort(names, found, StringComparer.Ordinal);

        files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < names.Length; i++)
        {
            files[names[i]] = found[i];
            files.TryAdd(Path.ChangeExtension(names[i], null), found[i]);
        }
    }
}
