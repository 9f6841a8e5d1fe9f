/*
 * Orders versions that may be known by different parts, such as an installed version with text and
 * number against a store version with only a number. The six operators go through CompareTo, which
 * tries the build numbers first and turns to the texts when a number is missing or both are equal.
 * Equals and GetHashCode look at the parts themselves.
 */
namespace CorlaModule.Utility;

/// <summary>
/// A version text, a build number or both. Where both sides have a build number, it outranks the text.
/// </summary>
public readonly struct CorlaVersion : IComparable<CorlaVersion>, IEquatable<CorlaVersion>
{
    readonly SemanticVersion? semanticVersion;
    readonly int? versionCode;

    public CorlaVersion(string? version, int? versionCode = null)
    {
        if (version is null && versionCode is null)
            throw new ArgumentException("Both cannot be null!");
        // A text without three dotted numbers makes this constructor throw.
        semanticVersion = version is null ? null : new SemanticVersion(version);
        this.versionCode = versionCode;
    }

    public CorlaVersion(int versionCode) => this.versionCode = versionCode;

    /// <summary>
    /// True for default(CorlaVersion), which no constructor has checked.
    /// </summary>
    bool IsEmpty => !HasSemanticVersion() && !HasVersionCode();

    /// <summary>
    /// Number 12 alone == number 12 with text 1.4.0 is true, since the numbers decide, while Equals
    /// gives false.
    /// </summary>
    public static bool operator ==(CorlaVersion a, CorlaVersion b) => a.CompareTo(b) == 0;

    public static bool operator !=(CorlaVersion a, CorlaVersion b) => a.CompareTo(b) != 0;

    public static bool operator <(CorlaVersion a, CorlaVersion b) => a.CompareTo(b) < 0;

    public static bool operator >(CorlaVersion a, CorlaVersion b) => a.CompareTo(b) > 0;

    public static bool operator <=(CorlaVersion a, CorlaVersion b) => a.CompareTo(b) <= 0;

    public static bool operator >=(CorlaVersion a, CorlaVersion b) => a.CompareTo(b) >= 0;

    public bool HasSemanticVersion() => semanticVersion.HasValue;

    public bool HasVersionCode() => versionCode.HasValue;

    /// <exception cref="InvalidOperationException">One side has only a text and the other only a number.</exception>
    public int CompareTo(CorlaVersion other)
    {
        // With 12 against 15 the result is negative whatever the texts say; with 12 against 12,
        // the texts 1.4.0 and 1.5.0 decide.
        int? byCode = (versionCode, other.versionCode) is (int mine, int theirs) ? mine.CompareTo(theirs) : null;
        if (byCode is null or 0 && (semanticVersion, other.semanticVersion) is ({ } text, { } otherText))
            return text.CompareTo(otherText);

        // Equal numbers without two texts give 0. When the sides share no part, an empty side
        // counts as equal to anything.
        return byCode ?? (IsEmpty || other.IsEmpty
            ? 0
            : throw new InvalidOperationException("The SemVer and the Code are not comparable!"));
    }

    /// <summary>Whether both have the same parts; unlike the operators, it never fails.</summary>
    public bool Equals(CorlaVersion other) =>
        semanticVersion == other.semanticVersion && versionCode == other.versionCode;

    public override bool Equals(object? obj) => obj is CorlaVersion other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(semanticVersion, versionCode);

    /// <summary>
    /// With one part missing, the null prints as nothing and the other part stands alone.
    /// </summary>
    public override string ToString() => HasSemanticVersion() && HasVersionCode()
        ? $"Version: {semanticVersion}, BundleVersionCode: {versionCode}"
        : $"{semanticVersion}{versionCode}";
}
