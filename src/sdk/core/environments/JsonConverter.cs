using Newtonsoft.Json;

namespace CorlaPlatform.VantorConfig;

/// <summary>JSON for the configuration clients, which run before any other serializer is registered.</summary>
public static class JsonConverter
{
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static string Serialize(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static string SerializePretty(object? value) =>
        JsonConvert.SerializeObject(value, Formatting.Indented, Settings);

    public static T? Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    public static T? Deserialize<T>(System.IO.TextReader json) => JsonReading.Deserialize<T>(json, Settings);
}
