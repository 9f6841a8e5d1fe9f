using System.IO.Enumeration;
using System.Linq;
using CorlaPlatform;

namespace Quorvel;

/// <summary>The settings keys that the program keeps for itself, as patterns with * and ?, grouped by owner.</summary>
public static class SettingsKeys
{
    const string ResourceName = "config/SettingsKeys";

    static Patterns? patterns;

    /// <summary>Whether the program uses the key, or will once the player gets that far.</summary>
    public static bool IsOwn(string key) => (patterns ??= Load()).Match(key);

    // Without the list no key can be told to be free.
    static Patterns Load() => new(Resources.LoadText(ResourceName) is { } json
        && SimpleJsonConverter.Deserialize<Dictionary<string, string[]>>(json) is { } groups
            ? [.. groups.Values.SelectMany(group => group)]
            : ["*"]);

    /// <summary>
    /// Half of the list names a key outright, and a reply of the control center may hold thousands of ids to look up:
    /// those are found at once, and only the rest are matched.
    /// </summary>
    sealed class Patterns(string[] all)
    {
        readonly HashSet<string> names = [.. all.Where(IsName)];
        readonly string[] wildcards = [.. all.Where(pattern => !IsName(pattern))];

        public bool Match(string key) => names.Contains(key)
            || Array.Exists(wildcards, pattern => FileSystemName.MatchesSimpleExpression(pattern, key, ignoreCase: false));

        // The backslash escapes in a pattern.
        static bool IsName(string pattern) => pattern.IndexOfAny(['*', '?', '\\']) < 0;
    }
}
