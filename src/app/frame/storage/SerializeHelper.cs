using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

/// <summary>Records kept as JSON texts in the settings store.</summary>
public static class SerializeHelper
{
    public static readonly JsonSerializerSettings SerializerSettings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateParseHandling = DateParseHandling.None,
        Formatting = Formatting.Indented,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>Null when the record cannot be written.</summary>
    public static string? Serialize<T>(T record)
    {
        try
        {
            return JsonConvert.SerializeObject(record, typeof(T), SerializerSettings);
        }
        catch (Exception failure)
        {
            LogFailure<T>("Serialize", failure);
            return null;
        }
    }

    /// <summary>The default of T when the text is unreadable or names a type that is not a T.</summary>
    public static T? Deserialize<T>(string json)
    {
        try
        {
            var settings = new JsonSerializerSettings(SerializerSettings) { SerializationBinder = new Subtypes<T>() };
            return JsonConvert.DeserializeObject<T>(json, settings);
        }
        catch (Exception failure)
        {
            LogFailure<T>("Deserialize", failure);
            return default;
        }
    }

    /// <summary>A record that cannot be written leaves the stored one as it is.</summary>
    public static void SaveJson<T>(string key, T record)
    {
        if (Serialize(record) is { } json)
            Prefs.SetString(key, json);
    }

    public static T? LoadJson<T>(string key) =>
        Prefs.GetString(key, "") is { Length: > 0 } json ? Deserialize<T>(json) : default;

    // Type names only: the parser's messages quote the stored text, and logs are uploaded.
    static void LogFailure<T>(string operation, Exception failure) =>
        Log.Error($"Json {operation} Error!!: {failure.GetType().Name}, {typeof(T).FullName}");

    /// <summary>Lets a stored "$type" name only a subtype of T from T's own assembly.</summary>
    sealed class Subtypes<T> : DefaultSerializationBinder
    {
        public override Type BindToType(string? assemblyName, string typeName)
        {
            bool namesOneType = typeof(T) != typeof(object) && !typeName.Contains('[');
            var type = namesOneType ? typeof(T).Assembly.GetType(typeName) : null;
            return type?.IsAssignableTo(typeof(T)) == true
                ? type
                : throw new JsonSerializationException($"The stored type is not a {typeof(T).Name}.");
        }
    }
}
