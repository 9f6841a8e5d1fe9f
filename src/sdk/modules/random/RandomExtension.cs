using System.Reflection;
using System.Runtime.CompilerServices;

namespace CorlaModule.Utility;

/// <summary>Copies the state of a random generator.</summary>
public static class RandomExtension
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>An independent generator that produces the same numbers as the source from here on.</summary>
    public static Random DeepClone(this Random source) =>
        (Random)Copy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    // A generator does not expose its state, whose shape also depends on how it was seeded.
    static object Copy(object original, Dictionary<object, object> copies)
    {
        if (original is string || original.GetType().IsPrimitive)
            return original;
        if (copies.TryGetValue(original, out object? copy))
            return copy;

        copies[original] = copy = ShallowCopy(original);
        for (Type? type = original.GetType(); type is not null; type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(OwnFields))
            {
                if (field.GetValue(original) is { } value)
                    field.SetValue(copy, Copy(value, copies));
            }
        }

        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    static extern object ShallowCopy(object original);
}
