using System.Linq;

namespace CorlaModule.Utility;

/// <summary>Bounds and extremes of anything that can be compared with itself.</summary>
public static class ComparableExtension
{
    /// <summary>Tests the lower bound first, and so accepts bounds that cross.</summary>
    public static T Clamp<T>(this T val, T min, T max)
        where T : IComparable<T> => val.CompareTo(min) < 0 ? min : val.ClampMax(max);

    public static T ClampMin<T>(this T val, T min)
        where T : IComparable<T> => val.CompareTo(min) < 0 ? min : val;

    public static T ClampMax<T>(this T val, T max)
        where T : IComparable<T> => val.CompareTo(max) > 0 ? max : val;

    /// <summary>Both ends are included.</summary>
    public static bool IsIn<T>(this T val, T min, T max)
        where T : IComparable<T> => val.CompareTo(min) >= 0 && val.CompareTo(max) <= 0;

    public static T Min<T>(this T val, params T[] others)
        where T : IComparable<T> => Enumerable.Min(others.Append(val))!;

    public static T Max<T>(this T val, params T[] others)
        where T : IComparable<T> => Enumerable.Max(others.Append(val))!;
}
