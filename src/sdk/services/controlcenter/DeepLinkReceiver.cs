using System.Net;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.DeepLink;

/// <summary>Reads the address with which the application was started.</summary>
public static class DeepLinkReceiver
{
    public delegate void OnDeepLink(string host, Dictionary<string, string> queryParams);

    /// <summary>Whether the address has this application's scheme. If so, the handler has been called.</summary>
    public static bool CallIfActivated(OnDeepLink? onDeepLink)
    {
        string address = Application.LaunchUrl;

        // Up to and including the colon: a longer scheme that begins with ours is another application's.
        if (!address.StartsWith(DeepLinkConstant.CurrentAppUrl.TrimEnd('/'), StringComparison.Ordinal)
            || !Uri.TryCreate(address, UriKind.Absolute, out Uri? uri))
        {
            return false;
        }

        Debugger.Verbose($"DeepLinkReceiver.OnDeepLinkActivated passed {address}");
        onDeepLink?.Invoke(uri.Host, ParseQuery(uri.Query));
        return true;
    }

    static Dictionary<string, string> ParseQuery(string query)
    {
        Dictionary<string, string> values = [];
        foreach (string part in query.TrimStart('?').Split('&'))
        {
            if (part.Split('=', 2) is not [{ Length: > 0 } rawName, var rawValue])
                continue;

            (string name, string value) = (WebUtility.UrlDecode(rawName), WebUtility.UrlDecode(rawValue));
            values[name] = values.TryGetValue(name, out string? earlier) ? $"{earlier},{value}" : value;
        }

        return values;
    }
}
