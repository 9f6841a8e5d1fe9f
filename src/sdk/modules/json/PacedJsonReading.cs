using System.Collections;
using System.IO;
using System.Linq;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace CorlaPlatform;

/// <summary>
/// Reads JSON as <see cref="JsonReading"/> does, a bounded amount of it each frame on the main loop, so that a large
/// reply costs many short frames rather than one long one. It counts what it has read, never the time, so that the
/// same reply ends on the same frame in every run. Records, lists, arrays and dictionaries with text keys are read a
/// member at a time; anything else, such as a value with a converter of its own, is read whole where it stands.
/// </summary>
sealed class PacedJsonReading
{
    /// <summary>What is read in one frame: a few milliseconds of decoding.</summary>
    internal const int CharactersPerFrame = 256 * 1024;

    readonly JsonSerializer serializer;
    readonly CountedReader text;
    readonly JsonTextReader reader;
    long frameEnd = CharactersPerFrame;

    PacedJsonReading(TextReader json, JsonSerializerSettings settings)
    {
        serializer = JsonSerializer.CreateDefault(settings);
        text = new CountedReader(json);

        // The serializer sets these on the reader only while it reads; here the reader also reads between its turns.
        reader = new JsonTextReader(text)
        {
            DateParseHandling = serializer.DateParseHandling,
            DateTimeZoneHandling = serializer.DateTimeZoneHandling,
            FloatParseHandling = serializer.FloatParseHandling,
            Culture = serializer.Culture,
            MaxDepth = serializer.MaxDepth,
        };
    }

    public static async Task<T?> Deserialize<T>(TextReader json, JsonSerializerSettings settings)
    {
        var paced = new PacedJsonReading(json, settings);
        using (paced.reader)
            return await paced.ReadWhole<T>();
    }

    async Task<T?> ReadWhole<T>()
    {
        bool hasValue = Read();
        while (hasValue && reader.TokenType == JsonToken.Comment)
            hasValue = Read();
        if (!hasValue)
            return default;

        object? value = await ReadValue(typeof(T), existing: null);

        // As from a text: whatever follows the value makes it unreadable.
        while (Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonSerializationException(
                    "Additional text found in JSON string after finishing deserializing object.");
            }
        }

        return (T?)value;
    }

    /// <summary>The value at the reader's token, which it leaves at the value's last token.</summary>
    async ValueTask<object?> ReadValue(Type type, object? existing)
    {
        JsonContract contract = serializer.ContractResolver.ResolveContract(type);
        return (reader.TokenType, contract) switch
        {
            (JsonToken.StartObject, JsonObjectContract record) when IsPlain(record) =>
                await ReadRecord(record, existing ?? record.DefaultCreator!()),
            (JsonToken.StartObject, JsonDictionaryContract dictionary) when IsPlain(dictionary) =>
                await ReadDictionary(dictionary, (IDictionary)(existing ?? dictionary.DefaultCreator!())),
            (JsonToken.StartArray, JsonArrayContract list) when IsPlain(list) => await ReadList(list, existing),
            _ => ReadWhole(type),
        };
    }

    async ValueTask<object> ReadRecord(JsonObjectContract record, object target)
    {
        while (ReadContent() == JsonToken.PropertyName)
        {
            if (text.Count >= frameEnd)
                await NextFrame();

            string name = (string)reader.Value!;
            JsonProperty? property = record.Properties.GetClosestMatchProperty(name);
            ReadContent();
            if (property is not { Ignored: false, Writable: true })
            {
                reader.Skip();
                continue;
            }

            // As the library does by default: a list that the record already holds is added to, not replaced.
            object? held = serializer.ObjectCreationHandling != ObjectCreationHandling.Replace
                && reader.TokenType is JsonToken.StartObject or JsonToken.StartArray
                && property.Readable && !property.PropertyType!.IsArray
                    ? property.ValueProvider!.GetValue(target)
                    : null;
            object? value = await ReadValue(property.PropertyType!, held);
            if (held == null || !ReferenceEquals(held, value))
                property.ValueProvider!.SetValue(target, value);
        }

        return target;
    }

    async ValueTask<object> ReadDictionary(JsonDictionaryContract dictionary, IDictionary target)
    {
        Type valueType = dictionary.DictionaryValueType ?? typeof(object);
        while (ReadContent() == JsonToken.PropertyName)
        {
            if (text.Count >= frameEnd)
                await NextFrame();

            string key = (string)reader.Value!;
            ReadContent();
            target[key] = reader.TokenType is JsonToken.StartObject or JsonToken.StartArray
                ? await ReadValue(valueType, existing: null)
                : ReadWhole(valueType);
        }

        return target;
    }

    async ValueTask<object> ReadList(JsonArrayContract list, object? existing)
    {
        Type itemType = list.CollectionItemType!;
        IList items = existing as IList ?? (list.CreatedType.IsArray
            ? (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!
            : (IList)list.DefaultCreator!());
        while (ReadContent() is not JsonToken.EndArray)
        {
            if (text.Count >= frameEnd)
                await NextFrame();

            items.Add(reader.TokenType is JsonToken.StartObject or JsonToken.StartArray
                ? await ReadValue(itemType, existing: null)
                : ReadWhole(itemType));
        }

        if (!list.CreatedType.IsArray)
            return items;
        var array = Array.CreateInstance(itemType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    async Task NextFrame()
    {
        await MainLoop.NextFrame();
        frameEnd = text.Count + CharactersPerFrame;
    }

    object? ReadWhole(Type type)
    {
        // The common leaves as the library makes them, without the cost of a serializer's turn for each.
        if (type == typeof(string) && reader.TokenType is JsonToken.String or JsonToken.Null)
            return reader.Value;
        if (type == typeof(object) && reader.TokenType is JsonToken.String or JsonToken.Null or JsonToken.Integer
            or JsonToken.Float or JsonToken.Boolean)
            return reader.Value;

        return serializer.Deserialize(reader, type);
    }

    bool Read() => reader.Read();

    /// <summary>The next token that is not a comment; a reply that ends here is unreadable.</summary>
    JsonToken ReadContent()
    {
        do
        {
            if (!Read())
                throw new JsonSerializationException("Unexpected end when deserializing object.");
        }
        while (reader.TokenType == JsonToken.Comment);

        return reader.TokenType;
    }

    static bool IsPlain(JsonContract contract) => contract.Converter == null
        && contract.OnDeserializingCallbacks.Count == 0
        && contract.OnDeserializedCallbacks.Count == 0 && contract.OnErrorCallbacks.Count == 0
        && contract.IsReference != true && contract.CreatedType != typeof(object);

    static bool IsPlain(JsonObjectContract record) => IsPlain((JsonContract)record) && record.DefaultCreator != null
        && !record.DefaultCreatorNonPublic && record.CreatorParameters.Count == 0 && record.ExtensionDataSetter == null
        && record.MemberSerialization == MemberSerialization.OptOut && record.ItemRequired == null
        && record.Properties.All(property => property.Converter == null && property.ItemConverter == null
            && property.ShouldDeserialize == null && property.Required == Required.Default
            && property.IsReference == null && property.TypeNameHandling == null
            && property.NullValueHandling == null && property.DefaultValueHandling == null
            && property.ObjectCreationHandling == null && property.PropertyType != null);

    static bool IsPlain(JsonDictionaryContract dictionary) => IsPlain((JsonContract)dictionary)
        && dictionary.DictionaryKeyType == typeof(string) && dictionary.DefaultCreator != null
        && dictionary.ItemConverter == null && !dictionary.CreatedType.IsAbstract
        && dictionary.CreatedType.IsAssignableTo(typeof(IDictionary));

    static bool IsPlain(JsonArrayContract list) => IsPlain((JsonContract)list) && list.CollectionItemType != null
        && list.ItemConverter == null && !list.IsMultidimensionalArray
        && (list.CreatedType.IsArray
            || (list.DefaultCreator != null && !list.CreatedType.IsAbstract
                && list.CreatedType.IsAssignableTo(typeof(IList))));

    /// <summary>Counts the characters that the JSON reader has taken.</summary>
    sealed class CountedReader(TextReader inner) : TextReader
    {
        public long Count { get; private set; }

        public override int Peek() => inner.Peek();

        public override int Read()
        {
            int character = inner.Read();
            Count += character < 0 ? 0 : 1;
            return character;
        }

        public override int Read(char[] buffer, int index, int count) => Took(inner.Read(buffer, index, count));

        public override int Read(Span<char> buffer) => Took(inner.Read(buffer));

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }

        int Took(int count)
        {
            Count += count;
            return count;
        }
    }
}
