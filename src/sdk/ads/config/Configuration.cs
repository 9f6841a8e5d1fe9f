/*
 * Builds the configuration from the JSON text packaged for the store. GetConfig takes the text
 * from ResourceJson, LoadFromJson fills a new object through Read, and UpdateZoneList then adds
 * the interstitial zones. Read takes the orders first and the other members after them, writing to
 * the object as it goes, so a fault half-way can leave it partly filled. Validate and
 * GetOrdersByFilter work on the filled object, and Validate expects the zones to be loaded.
 */
using System.Globalization;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvel.Promotion;

/// <summary>The packaged ad configuration: which units to create, and where interstitials may appear.</summary>
public sealed partial class Configuration
{
    public const int ADMANAGER_VERSION = 3;

    /// <summary>
    /// Keeps text that looks like a date as text; otherwise it would become a date token, for which
    /// AsText gives null.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>The text of the configuration for this build's store, or null.</summary>
    public static string? ResourceJson
    {
        get
        {
            string name = $"adconfig.{PlatformContext.storeType.ToLabel()}";
            string? json = Resources.LoadText(name);
            if (json == null)
                PromotionLog.Error($"adconfig not found - {name}");
            return json;
        }
    }

    public string? mediation { get; private set; } = "";

    public string? mediationKey { get; private set; } = "";

    public AdSize bannerSize { get; private set; }

    public List<Order> order { get; } = [];

    public static Configuration? GetConfig()
    {
        Configuration? configuration = LoadFromJson(ResourceJson);
        if (configuration == null)
            Debugger.Info("Configuration.GetConfig is null");
        configuration?.UpdateZoneList();
        return configuration;
    }

    /// <summary>A member of the wrong shape ends the reading and keeps what came before. Other faults throw.</summary>
    public static Configuration? LoadFromJson(string? json)
    {
        PromotionLog.Verbose($"json: {json}");
        if (string.IsNullOrEmpty(json))
            return null;

        var configuration = new Configuration();
        try
        {
            // The text "null" becomes an empty set of members, and Read then throws a
            // FormatException for the missing order. A bare text as placementID in the third order
            // is caught below: two orders stay, and mediation is not read.
            configuration.Read(Parse<Dictionary<string, JToken?>>(json) ?? []);
        }
        catch (JsonSerializationException e)
        {
            LogLoadError(e.Message, e.LineNumber, e.LinePosition);
        }

        PromotionLog.Verbose($"Configuration.LoadFromJson Mediation:{configuration.mediation}, "
            + $"Order Count:{configuration.order.Count}, ");
        return configuration;
    }

    /// <summary>Null when no order matches.</summary>
    public List<Order>? GetOrdersByFilter(AdManager.AdType typeFilter, string? networkFilter = null)
    {
        // A null networkFilter matches every network.
        List<Order> found = order.FindAll(
            entry => entry.adType == typeFilter && (networkFilter == null || entry.adNetwork == networkFilter));
        return found.Count > 0 ? found : null;
    }

    /// <summary>Gives "success", or what is wrong.</summary>
    public string Validate()
    {
        if (zoneList == null)
            return "Error: zoneList is null";

        // Only this side is put in lower case, so a mediation of "AdMob" matches an order's
        // "admob" but not an order's "AdMob".
        string network = mediation?.ToLowerInvariant() ?? "";
        return order.Find(entry => entry.adType != AdManager.AdType.NONE && entry.adNetwork != network) is { } stray
            ? $"Error: Order AdType:{stray.adType}, Network:{stray.adNetwork}, Mediation:{network} "
                + "order's network must be equal to mediation!"
            : "success";
    }

    void Read(Dictionary<string, JToken?> members)
    {
        foreach (Dictionary<string, JToken?> entry in Require<Dictionary<string, JToken?>[]>(members, "order"))
        {
            string type = Require<string>(entry, "adType");
            // The four members are read before Add, so an entry that fails is never added in part.
            order.Add(new Order(
                Require<string>(entry, "adNetwork"),
                type,
                Require<string[]>(entry, "placementID"),
                Require<string>(entry, "primaryKey")));
            // The limit may be written as 5 or as "5", since both give the same text. It is one
            // shared value, so a later VIDEO order replaces an earlier one's.
            if (type == nameof(AdManager.AdType.VIDEO) && entry.TryGetValue("dailyVideoViewLimit", out JToken? limit))
                ReadDailyLimit($"{limit}");
        }

        PromotionLog.Assert(
            members.ContainsKey("networks"), "AdManager.LoadFromJson adconfig should have 'networks' colume");
        // Must be present, as the indexer throws without it; a value other than text gives null.
        mediation = AsText(members["mediation"]);
        // May be missing, which leaves AdSize.None, later taken as the store's default.
        if (members.ContainsKey("bannerSize"))
            bannerSize = Enum.Parse<AdSize>(Require<string>(members, "bannerSize"));
        if (members.TryGetValue("mediationKey", out JToken? key))
            mediationKey = AsText(key);
    }

    static void ReadDailyLimit(string text)
    {
        try
        {
            // 3000000000 overflows an int: the fault is logged, and the limit set before stays.
            AdManager.AdconfigRewardDailyLimit = int.Parse(text, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            PromotionLog.Verbose("daily video view limit 값이 올바르지 않습니다. 기본값으로 설정합니다.");
            PromotionLog.Error($"error message : {e.Message}");
        }
    }

    /// <summary>
    /// The token is written back to text so that one Parse serves each type asked for. A missing
    /// member and an explicit null both end in the FormatException.
    /// </summary>
    static T Require<T>(Dictionary<string, JToken?> members, string name) =>
        Parse<T>(members.GetValueOrDefault(name)?.ToString(Formatting.None) ?? "null")
            ?? throw new FormatException($"The ad configuration lacks \"{name}\".");

    static T? Parse<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    static string? AsText(JToken? token) => token?.Type == JTokenType.String ? (string?)token : null;

    static void LogLoadError(string message, int line, int column) => PromotionLog.Error(
        $"AdManager.LoadFromJson JsonSerializationException : {message} on Line:{line}  Col:{column}");
}
