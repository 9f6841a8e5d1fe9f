using System.IO.Enumeration;
using System.Linq;
using CorlaPlatform;

namespace Quorvel;

/// <summary>The settings keys that the program keeps for itself, as patterns with * and ?, grouped by owner.</summary>
public static class SettingsKeys
{
    const string ResourceName = "config/SettingsKeys";

    static string[]? patterns;

    /// <summary>Whether the program uses the key, or will once the player gets that far.</summary>
    public static bool IsOwn(string key) =>
        (patterns ??= Load()).Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, key, ignoreCase: false));

    // Without the list no key can be told to be free.
    static string[] Load() => Resources.LoadText(ResourceName) is { } json
        && SimpleJsonConverter.Deserialize<Dictionary<string, string[]>>(json) is { } groups
            ? [.. groups.Values.SelectMany(group => group)]
            : ["*"];
}
