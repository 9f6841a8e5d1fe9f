using System.Linq;
using System.Reflection;

namespace CorlaModule.Utility;

/// <summary>Tells an editor that a field takes the name of one of a type's public static fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StaticFieldNamesInClass(Type type) : Attribute
{
    public string[] fieldNames { get; } =
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(member => member.MetadataToken)
            .Select(member => member.Name),
    ];
}
