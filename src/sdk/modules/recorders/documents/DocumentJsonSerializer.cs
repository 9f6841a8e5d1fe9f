using System.Linq;
using CorlaPlatform;

namespace CorlaModule.Recorder;

/// <summary>Copies a document to one JSON object and back.</summary>
public static class DocumentJsonSerializer
{
    public static string Serialize(IDocument previousDocument) => SimpleJsonConverter.Serialize(
        previousDocument.GetKeys().ToDictionary(key => key, key => Export(previousDocument, key)));

    /// <summary>A new, unsaved document with the text's values; null when the text holds no object.</summary>
    public static T? Deserialize<T>(string json)
        where T : class, IDocument, new()
    {
        if (SimpleJsonConverter.Deserialize<Dictionary<string, object?>>(json) is not { } values)
            return null;

        var document = new T();
        foreach ((string key, object? value) in values)
            document.Set(key, value);
        return document;
    }

    static object? Export(IDocument document, string key)
    {
        if (document is not PlayerPrefsRecorder)
            return document.Get<object?>(key, null);

        object? stored = Prefs.GetValue(key);
        if (stored is not string text)
            return stored;

        // The store does not tell JSON from plain text. The recorder's own JSON survives a round trip letter for
        // letter; a text such as "007", which merely parses, does not.
        object? parsed = document.Get<object?>(key, null);
        return SimpleJsonConverter.Serialize(parsed) == text ? parsed : text;
    }
}
