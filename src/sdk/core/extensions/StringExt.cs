using System.Text;
using System.Text.RegularExpressions;

namespace Quorvel;

/// <summary>Base64 and wildcard matching of texts.</summary>
public static partial class StringExt
{
    public static string Base64Encode(this string text, Encoding encoding) =>
        Convert.ToBase64String(encoding.GetBytes(text));

    public static string Base64Decode(this string base64, Encoding encoding) =>
        encoding.GetString(Convert.FromBase64String(base64));

    public static bool IsBase64String(this string s)
    {
        string trimmed = s.Trim();
        return trimmed.Length % 4 == 0 && Base64Pattern().IsMatch(trimmed);
    }

    /// <summary>Matches the whole text, ignoring case: "*" is any run of characters, "?" exactly one.</summary>
    public static bool Like(this string str, string wildcard)
    {
        string pattern = Regex.Escape(wildcard).Replace(@"\*", ".*").Replace(@"\?", ".");
        return Regex.IsMatch(
            str, $@"\A{pattern}\z", RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    [GeneratedRegex("^[a-zA-Z0-9+/]*={0,3}$")]
    private static partial Regex Base64Pattern();
}
