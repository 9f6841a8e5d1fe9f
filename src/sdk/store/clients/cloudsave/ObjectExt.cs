/*
 * Turns an object into key and value pairs by way of its JSON tree. Leaves walks the tree down to
 * its values and builds each key from the value's path; the public methods then return the pairs
 * raw, as escaped strings or as one joined string.
 */
using System.Globalization;
using System.Linq;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Galdric;

/// <summary>
/// Flattens a record into the form that the cloud-save service reads: a[b][c]=value, keys not escaped.
/// </summary>
public static class ObjectExt
{
    const string Escaped = "@&;:<>=?/\\!#%+$,{}|^[]'\"`";

    public static string? ToUriString(object? record) =>
        ToUriStrings(record) is { } pairs ? string.Join('&', pairs) : null;

    public static List<string>? ToUriStrings(object? record) =>
        record == null ? null : [.. Leaves(record).Select(leaf => $"{leaf.Key}={Escape(leaf.Value)}")];

    /// <summary>The same pairs, with the values as they are.</summary>
    public static Dictionary<string, string>? ToKeyValue(object? record) => record == null ? null : new(Leaves(record));

    static IEnumerable<KeyValuePair<string, string>> Leaves(object record) =>
        Leaves(record as JToken ?? JToken.FromObject(record));

    static IEnumerable<KeyValuePair<string, string>> Leaves(JToken token)
    {
        // Containers are replaced by their children's leaves. A JSON null has no children, so its
        // key is left out altogether.
        if (token is not JValue { Value: not null } leaf)
            return token.Children().SelectMany(Leaves);

        // The path "items[0].name" splits into "items[0]" and "name", and becomes
        // "items[0][name]".
        string key = string.Concat(leaf.Path.Split('.').Select((piece, index) => index == 0 ? piece : $"[{piece}]"));
        return [new(key, leaf.ToString(leaf.Type == JTokenType.Date ? "o" : null, CultureInfo.InvariantCulture))];
    }

    static string Escape(string value)
    {
        var text = new StringBuilder();
        foreach (byte code in Encoding.UTF8.GetBytes(value))
        {
            // Works on UTF-8 bytes, so "é" becomes "%c3%a9", while a space becomes "+".
            if (code is < 0x20 or > 0x7E || Escaped.Contains((char)code))
                text.Append($"%{code:x2}");
            else
                text.Append(code == ' ' ? '+' : (char)code);
        }

        return text.ToString();
    }
}
