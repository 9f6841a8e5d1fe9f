/*
 * Forwards JSON calls to one shared serializer, held in a static field. The first read of the
 * property fills that field by searching the loaded assemblies, unless a set or SetDefault has
 * filled it earlier. The choice then holds until the property is set again.
 */
using System.Linq;
using System.Reflection;

namespace CorlaPlatform;

/// <summary>JSON for the SDK's modules, whichever library is behind it. Failures reach the caller.</summary>
public static class SimpleJsonConverter
{
    static ISimpleJsonSerializer? serializer;

    /// <summary>The serializer in use; when none has been set, the first one found among the loaded types.</summary>
    public static ISimpleJsonSerializer Serializer
    {
        get => serializer ??= FindSerializer();
        set => serializer = value;
    }

    public static string Serialize(object? o) => Serializer.Serialize(o);

    public static T? Deserialize<T>(string jsonString) => Serializer.Deserialize<T>(jsonString);

    public static T? Deserialize<T>(System.IO.TextReader json) => Serializer.Deserialize<T>(json);

    /// <inheritdoc cref="ISimpleJsonSerializer.DeserializeAsync{T}"/>
    public static Task<T?> DeserializeAsync<T>(System.IO.TextReader json) => Serializer.DeserializeAsync<T>(json);

    /// <summary>
    /// Fills only an empty field, so a serializer that was set or found earlier stays. Called
    /// before the first read, it also spares the search.
    /// </summary>
    internal static void SetDefault(ISimpleJsonSerializer fallback) => serializer ??= fallback;

    static ISimpleJsonSerializer FindSerializer()
    {
        // Only public types count, and the one taken needs a public parameterless constructor, or
        // CreateInstance throws.
        Type? found = AppDomain.CurrentDomain.GetAssemblies()
            .Where(CanImplementSerializer)
            .SelectMany(assembly => assembly.GetExportedTypes())
            .FirstOrDefault(type => type is { IsClass: true, IsAbstract: false }
                && type.IsAssignableTo(typeof(ISimpleJsonSerializer)));

        return found is null
            ? throw new NullReferenceException("Serializer Not Initialized")
            : (ISimpleJsonSerializer)Activator.CreateInstance(found)!;
    }

    static bool CanImplementSerializer(Assembly assembly)
    {
        // Passes over unrelated assemblies before their types are loaded. Dynamic ones are left
        // out because GetExportedTypes is not supported on them.
        Assembly sdk = typeof(ISimpleJsonSerializer).Assembly;
        return assembly == sdk
            || (!assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(name => name.FullName == sdk.FullName));
    }
}
