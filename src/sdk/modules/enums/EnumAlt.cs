namespace CorlaModule.Utility;

/// <summary>The base of enumeration classes: a member has a name and a value, which alone decides equality.</summary>
/// <typeparam name="T">The deriving class, which keeps members of different enumerations apart.</typeparam>
public class EnumAlt<T> : IEquatable<EnumAlt<T>>, IEquatable<int>, IComparable
{
    protected readonly int val;
    protected readonly string name;

    protected EnumAlt(int val, string name)
    {
        this.val = val;
        this.name = name;
    }

    public static explicit operator int(EnumAlt<T> member) => member.val;

    /// <summary>A nameless instance that equals the declared member of that value.</summary>
    public static explicit operator EnumAlt<T>(int value) => new(value, "");

    public static bool operator ==(EnumAlt<T> left, EnumAlt<T> right) => left.val == right.val;

    public static bool operator !=(EnumAlt<T> left, EnumAlt<T> right) => left.val != right.val;

    public static bool operator ==(EnumAlt<T> left, int right) => left.val == right;

    public static bool operator !=(EnumAlt<T> left, int right) => left.val != right;

    /// <exception cref="ArgumentException">The object is neither of this enumeration nor an int.</exception>
    public override bool Equals(object? obj) => val == ValueOf(obj);

    public override int GetHashCode() => val;

    public override string ToString() => name;

    bool IEquatable<EnumAlt<T>>.Equals(EnumAlt<T>? other) => val == other?.val;

    bool IEquatable<int>.Equals(int other) => val == other;

    int IComparable.CompareTo(object? obj) => val.CompareTo(ValueOf(obj));

    static int ValueOf(object? obj) => obj switch
    {
        EnumAlt<T> member => member.val,
        int value => value,
        _ => throw new ArgumentException(null, nameof(obj)),
    };
}
