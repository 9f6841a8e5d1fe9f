using Newtonsoft.Json;

namespace Lumivale.StandIns;

/// <summary>The attribution vendor. Reports wait for its start, and are dropped after a stop.</summary>
public static class AppsFlyer
{
    const string IdKey = "Attribution.Id";
    const int MaxWaiting = 256;

    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };
    static readonly List<(string Type, object Details)> Waiting = [];
    static IConversionDataListener? listener;
    static string appId = "";
    static bool collectsTcfData;
    static bool isStarted;
    static bool isStopped;

    public static JsonLinesFile Records { get; } = new("attribution");

    /// <summary>What the vendor answers about the install; tests script a campaign here.</summary>
    public static string ConversionData { get; set; } = """{"af_status":"Organic"}""";

    /// <summary>The developer key is a secret, and with nobody to show it to it is not kept.</summary>
    public static void Initialize(string devKey, string appID, IConversionDataListener? conversionListener)
    {
        appId = appID;
        listener = conversionListener;
    }

    public static void EnableTcfDataCollection(bool enabled) => collectsTcfData = enabled;

    public static void Start()
    {
        isStarted = true;
        Report("start", new { appId, id = GetId(), collectsTcfData });
        Waiting.ForEach(record => Report(record.Type, record.Details));
        Waiting.Clear();
        MainLoop.Post(AnswerConversion);
    }

    public static void Stop(bool stop) => isStopped = stop;

    /// <summary>The id of this install; it can be read before the start.</summary>
    public static string GetId()
    {
        if (!Prefs.HasKey(IdKey))
            Prefs.SetString(IdKey, Randomness.NewGuid().ToString());

        return Prefs.GetString(IdKey, "");
    }

    public static void sendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Report("event", new { name, values = new Dictionary<string, string>(values) });

    public static void UpdateUninstallToken(string token) => Report("uninstall_token", new { length = token.Length });

    public static void LogCallback(string method, string text) => Log.Info($"AppsFlyer {method} called with {text}");

    /// <summary>The members of a callback's JSON object, or null when the text is not one.</summary>
    public static Dictionary<string, object?>? ParseCallback(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, object?>>(text, Settings);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal static void Report(string type, object details)
    {
        if (isStopped)
            return;

        if (isStarted)
            Records.Append(type, details);
        else if (Waiting.Count < MaxWaiting)
            Waiting.Add((type, details));
    }

    static void AnswerConversion()
    {
        if (Application.IsNetworkReachable)
            listener?.onConversionDataSuccess(ConversionData);
        else
            listener?.onConversionDataFail("The network is not reachable.");
    }
}
