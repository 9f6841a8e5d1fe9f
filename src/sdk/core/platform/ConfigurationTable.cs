using Newtonsoft.Json;

namespace Quorvel;

/// <summary>The packaged application configuration. The field names are the members of its JSON object.</summary>
public sealed class ConfigurationTable
{
    const string ResourceName = "corlaplatform.configuration";

    public string? appname;
    public string? flurrykey;
    public string? helpshift_apikey;
    public string? admob_appid;
    public string? auto_campaign_mgr;
    public string? team;
    public string? kochava_appid;
    public string? storekey;
    public string? pubid;
    public string? helpshift_domain;
    public string? googleplaygames_key;
    public string? facebook_secret;
    public string? fabrickey;
    public string? bundle;
    public PlatformContext.StoreType storeType;
    public string? facebook_appid;
    public string? facebook_clienttoken;
    public string? helpshift_appid;
    public string? appsflyer_appid;
    public string? backtrace_address;
    public string? vungle_appid;
    public string? appsflyer_sdk_token;
    public string? adjust_sdk_token;
    public string? airbridge_sdk_token;

    /// <summary>The 16 ASCII characters that <see cref="Encryptor"/> shares with the query services.</summary>
    public string? request_key;

    /// <summary>The root of the service that tells the country from the caller's address.</summary>
    public string? country_url;

    /// <summary>The root of the service that caps hand-set ad revenue.</summary>
    public string? ecpm_cap_url;

    /// <summary>Reads the packaged table; an empty one stands in when it is missing or unreadable.</summary>
    internal static ConfigurationTable Load() => Parse(Resources.LoadText(ResourceName));

    internal static ConfigurationTable Parse(string? json)
    {
        try
        {
            var table = JsonConvert.DeserializeObject<ConfigurationTable>(json ?? "")
                ?? throw new JsonException($"{ResourceName} is missing or empty");
            if (string.IsNullOrEmpty(table.appsflyer_sdk_token) && !string.IsNullOrEmpty(table.appsflyer_appid))
                table.appsflyer_sdk_token = table.appsflyer_appid;
            return table;
        }
        catch (JsonException e)
        {
            Log.Info($"PlatformContext.ConfigurationTable::exception: {e.Message}");
            return new ConfigurationTable();
        }
    }
}
