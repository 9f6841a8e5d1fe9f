using System.IO;
using Newtonsoft.Json;

namespace CorlaPlatform;

/// <summary>Reads JSON from a reader as the library reads it from a whole text, which it never holds.</summary>
public static class JsonReading
{
    public static T? Deserialize<T>(TextReader json, JsonSerializerSettings settings)
    {
        JsonSerializer serializer = JsonSerializer.CreateDefault(settings);

        // As from a text: whatever follows the value makes it unreadable.
        serializer.CheckAdditionalContent = true;
        using var reader = new JsonTextReader(json);
        return serializer.Deserialize<T>(reader);
    }
}
