using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>JSON as the services read and write it.</summary>
static class Wire
{
    static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static string Format(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <exception cref="JsonException">The text is not a whole record of that type.</exception>
    public static T Parse<T>(string json) where T : class =>
        JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new JsonException("There is no JSON value.");
}
