/*
 * Turns launch orders, outcomes and closures into JSON and back. For a closure, Write collects its
 * fields into nested dictionaries keyed by field name, and Fill walks the same fields in the other
 * copy and looks up each name. Both sides pick fields through FieldsOf, so a change to its filter
 * applies to writing and reading together.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumivale.Playtest;

/// <summary>Carries orders, outcomes and a lambda's captured variables between processes, as JSON.</summary>
static class Travel
{
    /// <summary>
    /// IncludeFields matters for value tuples, whose items are fields: without it a captured (2, 1)
    /// would be written as {}.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Write(object? value) => value == null
        ? "null"
        : JsonSerializer.Serialize(value is LaunchOrder or LaunchOutcome ? value : Variables(value), Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    /// <summary>Sets the captured variables that <see cref="Write"/> took from another copy of the closure.</summary>
    public static void Fill(object? closure, string json)
    {
        if (closure != null)
            Fill(closure, Read<JsonElement>(json));
    }

    static void Fill(object closure, JsonElement variables)
    {
        foreach (FieldInfo field in FieldsOf(closure))
        {
            // GetProperty throws when the name is absent, so both copies must be of the same
            // closure type.
            JsonElement value = variables.GetProperty(field.Name);
            if (!IsClosure(field.FieldType))
            {
                field.SetValue(closure, value.Deserialize(field.FieldType, Options));
            }
            else if (value.ValueKind != JsonValueKind.Null)
            {
                // An outer closure that is already there is kept and filled in place, and a new
                // one is made only for a null field.
                object outer = field.GetValue(closure) ?? Activator.CreateInstance(field.FieldType)!;
                Fill(outer, value);
                field.SetValue(closure, outer);
            }
        }
    }

    static Dictionary<string, object?> Variables(object closure)
    {
        var variables = new Dictionary<string, object?>();
        foreach (FieldInfo field in FieldsOf(closure))
        {
            object? value = field.GetValue(closure);
            variables[field.Name] = value != null && IsClosure(field.FieldType) ? Variables(value) : value;
        }

        return variables;
    }

    /// <summary>
    /// C# names the classes that hold captured variables this way, for example
    /// &lt;&gt;c__DisplayClass0_0.
    /// </summary>
    static bool IsClosure(Type type) => type.Name.StartsWith("<>c__", StringComparison.Ordinal);

    // Delegates, the test's own instance and its installations cannot travel, and are null on the other side.
    static FieldInfo[] FieldsOf(object closure) => Array.FindAll(
        closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public),
        field => !field.FieldType.IsAssignableTo(typeof(Delegate))
            && !field.FieldType.IsAssignableTo(typeof(IDisposable))
            && field.Name != "<>4__this");
}
