using System.Reflection;

namespace Quorvel;

/// <summary>Reads and writes an object's members by name.</summary>
public static class ObjectExt
{
    const BindingFlags AnyInstanceField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool HasProperty(this object src, string propName) => src.GetType().GetProperty(propName) is not null;

    public static T? GetPropValue<T>(this object src, string propName) => (T?)Property(src, propName).GetValue(src);

    public static void SetPropValue<T>(this object src, string propName, T val) =>
        Property(src, propName).SetValue(src, val);

    public static void SetFieldValue<T>(this object src, string propName, T val)
    {
        FieldInfo field = src.GetType().GetField(propName, AnyInstanceField)
            ?? throw new MissingFieldException(src.GetType().Name, propName);
        field.SetValue(src, val);
    }

    static PropertyInfo Property(object src, string name) =>
        src.GetType().GetProperty(name) ?? throw new MissingMemberException(src.GetType().Name, name);
}
