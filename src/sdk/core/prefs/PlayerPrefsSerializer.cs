using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Quorvel;

namespace CorlaPlatform;

/// <summary>
/// Keeps whole objects in the settings store as Base64 text. The text holds field values only: the type that is
/// created is always the one the caller asks for.
/// </summary>
public static class PlayerPrefsSerializer
{
    static JsonSerializerSettings formatter = CreateFormatter(acceptsUnmarkedTypes: false);

    /// <summary>Whether types that are not marked <see cref="SerializableAttribute"/> are accepted too.</summary>
    public static bool handleNonSerializable
    {
        set => formatter = CreateFormatter(value);
    }

    public static void Save(string prefKey, object? serializableObject)
    {
        Debugger.Assert(
            serializableObject is not null, "PlayerPrefsSerializer.Save SerializableObject instance is null");
        Prefs.SetString(prefKey, Encode(serializableObject));
    }

    public static T? Load<T>(string prefKey) =>
        Prefs.HasKey(prefKey) ? Decode<T>(Prefs.GetString(prefKey, "")) : default;

    public static string Encode(object? serializableObject) =>
        JsonConvert.SerializeObject(serializableObject, formatter).Base64Encode(Encoding.UTF8);

    public static T? Decode<T>(string serialized) =>
        JsonConvert.DeserializeObject<T>(serialized.Base64Decode(Encoding.UTF8), formatter);

    static JsonSerializerSettings CreateFormatter(bool acceptsUnmarkedTypes) => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        ContractResolver = new FieldResolver(acceptsUnmarkedTypes),
    };

    /// <summary>Copies an object field by field, private ones included, without running its constructors.</summary>
    sealed class FieldResolver(bool acceptsUnmarkedTypes) : DefaultContractResolver
    {
        const BindingFlags OwnFields =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            bool isMarked = objectType.IsDefined(typeof(SerializableAttribute));
            if (!isMarked && !acceptsUnmarkedTypes && objectType is { IsInterface: false, IsAbstract: false })
                throw new JsonSerializationException($"{objectType} is not marked as serializable.");

            JsonObjectContract contract = base.CreateObjectContract(objectType);
            contract.DefaultCreator = () => RuntimeHelpers.GetUninitializedObject(objectType);
            contract.DefaultCreatorNonPublic = false;
            return contract;
        }

        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            base.CreateProperties(type, MemberSerialization.Fields);

        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            var fields = new List<MemberInfo>();
            for (Type? type = objectType; type is not null; type = type.BaseType)
                fields.AddRange(type.GetFields(OwnFields));
            return fields;
        }
    }
}
