/*
 * Holds the settings in typed dictionaries and converts them to and from JSON. WriteTo and Parse
 * are a pair: they must agree on the four section names and on floats being strings, or saved
 * settings no longer load. Nothing here locks, so Prefs reaches the dictionaries under its own
 * lock. It also keeps a plain key in one section at a time, by removing the key before adding it
 * with another type.
 */
using System.Buffers;
using System.Globalization;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumivale.Engine;

/// <summary>The content of the settings file: a JSON object with one section for each kind of value.</summary>
sealed class PrefsDocument
{
    static readonly JsonWriterOptions Readable = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public Dictionary<string, int> Ints { get; } = [];
    public Dictionary<string, float> Floats { get; } = [];
    public Dictionary<string, string> Texts { get; } = [];

    /// <summary>Ciphertexts. They share the file so that one save covers them and the plain values alike.</summary>
    public Dictionary<string, string> Protected { get; } = [];

    /// <summary>
    /// Counts ciphertexts too, so that Prefs.DeleteAll does not take a document holding nothing
    /// else for empty.
    /// </summary>
    public int Count => Ints.Count + Floats.Count + Texts.Count + Protected.Count;

    /// <summary>Throws on anything but a whole document.</summary>
    public static PrefsDocument Parse(byte[] content)
    {
        using var json = JsonDocument.Parse(content);
        var document = new PrefsDocument();
        ReadSection("int", document.Ints, value => value.GetInt32());
        ReadSection("float", document.Floats, value => float.Parse(Text(value), CultureInfo.InvariantCulture));
        ReadSection("text", document.Texts, Text);
        ReadSection("protected", document.Protected, Text);
        return document;

        static string Text(JsonElement value) => value.GetString() ?? throw new InvalidDataException("A null value.");

        // A missing section throws in GetProperty, while an unknown one is ignored. Of duplicate
        // keys within a section, the last wins.
        void ReadSection<T>(string name, Dictionary<string, T> values, Func<JsonElement, T> read)
        {
            foreach (JsonProperty entry in json.RootElement.GetProperty(name).EnumerateObject())
                values[entry.Name] = read(entry.Value);
        }
    }

    public bool Contains(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Texts.ContainsKey(key);

    /// <summary>
    /// Stops at the first section that held the key, which is enough only while no key is in two.
    /// Like Contains, it passes over Protected, whose keys may equal plain ones.
    /// </summary>
    public bool Remove(string key) => Ints.Remove(key) || Floats.Remove(key) || Texts.Remove(key);

    public void WriteTo(IBufferWriter<byte> output)
    {
        // Disposing the writer flushes what it still buffers into the output.
        using var json = new Utf8JsonWriter(output, Readable);
        json.WriteStartObject();
        WriteSection("int", Ints, json.WriteNumber);

        // As text, because JSON has no number for NaN or infinity.
        WriteSection("float", Floats, (key, x) => json.WriteString(key, x.ToString(CultureInfo.InvariantCulture)));
        WriteSection("text", Texts, json.WriteString);
        WriteSection("protected", Protected, json.WriteString);
        json.WriteEndObject();

        void WriteSection<T>(string name, Dictionary<string, T> values, Action<string, T> write)
        {
            json.WriteStartObject(name);
            foreach ((string key, T value) in values)
                write(key, value);
            json.WriteEndObject();
        }
    }
}
