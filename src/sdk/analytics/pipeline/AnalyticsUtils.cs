using System.Text.RegularExpressions;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>The text rules that the senders share: names, lengths and address queries.</summary>
public static partial class AnalyticsUtils
{
    public const string NotAlphanumericPattern = "[^A-Za-z0-9_]";

    /// <summary>What a log line shows in place of the values of an event that carries a secret.</summary>
    public const string MaskedText = "***";

    [GeneratedRegex(NotAlphanumericPattern)]
    public static partial Regex NotAlphanumericOrUnderscoreRegex { get; }

    /// <summary>Whether the event's values must be kept out of the logs.</summary>
    public static bool CarriesSecret(string? eventName) => eventName == Constants.DEVICE_TOKEN_EVENT;

    public static bool IsAlphanumericOrUnderscore(string str) => !NotAlphanumericOrUnderscoreRegex.IsMatch(str);

    public static string Convert2AlphanumericOrUnderscore(string str) =>
        NotAlphanumericOrUnderscoreRegex.Replace(str, "_");

    public static string TruncateText(string? text, int maxLen, string suffix) =>
        text?.Length > maxLen ? text[..(maxLen - suffix.Length)] + suffix : text ?? "";

    /// <summary>Reads "?a=1&amp;b=2". A piece without a value or a repeated key makes the whole result empty.</summary>
    public static Dictionary<string, string> ConvertUriQuery2Dict(string? queryStr)
    {
        if (string.IsNullOrEmpty(queryStr))
            return [];

        var pairs = new Dictionary<string, string>();
        foreach (var piece in queryStr[1..].Split('&'))
        {
            if (piece.Split('=') is not [var key, var value, ..] || !pairs.TryAdd(key, value))
                return [];
        }

        return pairs;
    }

    /// <summary>Joins the pairs as they are: escaping them is the caller's job.</summary>
    public static string ConvertDict2UriQuery(IReadOnlyDictionary<string, string> dict)
    {
        var pieces = new List<string>(dict.Count);
        foreach (var (key, value) in dict)
            pieces.Add($"{key}={value}");

        return pieces.Count == 0 ? "" : "?" + string.Join('&', pieces);
    }

    /// <summary>Sets the pairs in the address's query: a known key keeps its place, a new one goes last.</summary>
    public static string AddDict2Uri(string uri, IReadOnlyDictionary<string, string> dict)
    {
        var builder = new UriBuilder(uri);
        var query = ConvertUriQuery2Dict(builder.Query);
        foreach (var (key, value) in dict)
            query[key] = value;

        builder.Query = ConvertDict2UriQuery(query);
        return builder.Uri.AbsoluteUri;
    }

    public static string AddEventQueries2Uri(string uri, string eventName, object?[]? values)
    {
        var pairs = new Dictionary<string, string> { ["e"] = eventName };
        foreach (var (key, value) in EventParameters.CreateDictFromValues(values).ToStringDictionary())
            pairs.Add(key, value);

        return AddDict2Uri(uri, pairs);
    }
}
