using System.IO;
using Newtonsoft.Json;

namespace CorlaPlatform;

/// <summary>Compact JSON with public members under their declared names.</summary>
public sealed class LibrarySimpleJsonSerializer : ISimpleJsonSerializer
{
    // Left to itself the library turns any text that looks like a date into one, and back into a different text.
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public string Serialize(object? o) => JsonConvert.SerializeObject(o, Settings);

    public T? Deserialize<T>(string jsonString) => JsonConvert.DeserializeObject<T>(jsonString, Settings);

    public T? Deserialize<T>(TextReader json) => JsonReading.Deserialize<T>(json, Settings);

    public Task<T?> DeserializeAsync<T>(TextReader json) => PacedJsonReading.Deserialize<T>(json, Settings);

    // The earliest stage, so that start-up never pays for a search through every loaded type.
    [StartupHook(StartupStage.SubsystemRegistration)]
    static void Initialize() => SimpleJsonConverter.SetDefault(new LibrarySimpleJsonSerializer());
}
