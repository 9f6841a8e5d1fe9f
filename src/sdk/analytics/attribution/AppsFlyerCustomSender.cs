/*
 * Builds a tracking address from the caller's parameters and requests it with a GET. Both public
 * senders go through Complete, which fills in the fixed parameters and checks that no key is
 * missing, and then through Send, which starts SendEventLog as a routine. The network and consent
 * checks sit in that routine, and a report that fails them is dropped, not queued.
 */
using System.Linq;
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Quorvel;

/// <summary>Reports clicks on, and impressions of, the promotion of another of the maker's games.</summary>
public static class AppsFlyerCustomSender
{
    public const string clickURL = "https://click.attribution.invalid/";
    public const string impressionURL = "https://impression.attribution.invalid/";

    const string pubid = "quorvel";
    const string cost_model = "CPI";
    const string cost_currency = "USD";
    const string AppIdKey = "appid";

    static readonly string[] keys =
        [AppIdKey, "af_siteid", "af_ad", "pid", "af_cost_model", "af_cost_currency", "af_cost_value", "c"];

    public static void SendCPClickEvent(Dictionary<string, string> ps)
    {
        if (Complete(ps))
            Send(nameof(SendCPClickEvent), clickURL, ps, "");
        else
            Debugger.Log("AppsFlyerCustomSender.SendCPClickEvent::parameters are invalid!!!");
    }

    public static void SendCPImpressionEvent(Dictionary<string, string> ps)
    {
        if (Complete(ps))
        {
            var device = Pair(IsNumbered(ps[AppIdKey]) ? "advertising_id" : "idfa", Profile.VID);
            Send(nameof(SendCPImpressionEvent), impressionURL, ps, device);
        }
        else
        {
            Debugger.Log("AppsFlyerCustomSender.SendCPImpressionEvent::paramters are invalid!!!");
        }
    }

    public static bool ValidateParameters(Dictionary<string, string> ps)
    {
        // Find gives null when no key is missing. Only presence is tested, so an empty value
        // passes.
        if (Array.Find(keys, key => !ps.ContainsKey(key)) is not { } missing)
            return true;

        Debugger.Log($"AppsFlyerCustomSender.ValidateParameters::paramters are invalid!!! ({missing})");
        return false;
    }

    /// <summary>
    /// Writes into the caller's own dictionary, replacing any values there. This must precede the
    /// check, which also demands these three keys.
    /// </summary>
    static bool Complete(Dictionary<string, string> ps)
    {
        ps["pid"] = pubid;
        ps["af_cost_model"] = cost_model;
        ps["af_cost_currency"] = cost_currency;
        return ValidateParameters(ps);
    }

    static void Send(string operation, string url, Dictionary<string, string> ps, string firstPair)
    {
        var appId = ps[AppIdKey];
        var path = (IsNumbered(appId) ? "id" : "") + Uri.EscapeDataString(appId);
        // The app id is left out here because it already forms the path. With appid "demo", c "x
        // y" and no first pair, the result is "demo?&c=x%20y".
        var pairs = string.Concat(ps.Where(pair => pair.Key != AppIdKey).Select(pair => Pair(pair.Key, pair.Value)));
        Debugger.Log($"AppsFlyerCustomSender.{operation}::send to appsflyer. {appId} {pairs}");
        TaskManager.StartRoutine(SendEventLog(url, $"{path}?{firstPair}{pairs}"));
    }

    static bool IsNumbered(string appId) => appId.Any(char.IsAsciiDigit);

    /// <summary>
    /// Each pair brings its own leading ampersand, so pairs join without a separator and an empty
    /// first pair adds nothing.
    /// </summary>
    static string Pair(string key, string value) => $"&{Uri.EscapeDataString(key)}={Uri.EscapeDataString(value)}";

    /// <summary>
    /// As an iterator, it runs its checks when the routine is stepped, not when Send is called;
    /// Send's log line therefore appears even if nothing goes out.
    /// </summary>
    static IEnumerator SendEventLog(string URL, string param)
    {
        if (!Application.IsNetworkReachable)
            yield break;

        if (!AnalyticsManager.TermsAllowSending)
        {
            Debugger.Log("AppsFlyerCustomSender.SendEventLog:: GDPR not agreed");
            yield break;
        }

        var request = new WebRequest("GET", URL + param);
        yield return request.SendAsync();
        Debugger.Log("AppsFlyerCustomSender.SendLog result : " + request.Error);
    }
}
