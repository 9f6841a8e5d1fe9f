/*
 * Parses a version text into three numbers and keeps the whole text for display. Ordering,
 * equality and hashing all use the same tuple, so they agree with each other.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace CorlaModule.Utility;

/// <summary>The first three dot-separated numbers of a version text. The rest of the text is never compared.</summary>
public readonly record struct SemanticVersion : IComparable<SemanticVersion>
{
    public readonly int major;
    public readonly int minor;
    public readonly int patch;

    public SemanticVersion(string? versionString)
    {
        VersionString = versionString ?? throw new ArgumentException("Version string cannot be null!!");
        Match match = Regex.Match(versionString, @"(\d+)\.(\d+)\.(\d+)");
        if (!match.Success)
            throw new ArgumentException("Version string is not semVer format! " + versionString);
        (major, minor, patch) = (Number(1), Number(2), Number(3));

        // A number too large for an int throws an OverflowException.
        int Number(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    public string VersionString { get; }

    (int, int, int) Numbers => (major, minor, patch);

    public static bool operator <(SemanticVersion a, SemanticVersion b) => a.CompareTo(b) < 0;

    public static bool operator >(SemanticVersion a, SemanticVersion b) => a.CompareTo(b) > 0;

    public static bool operator <=(SemanticVersion a, SemanticVersion b) => a.CompareTo(b) <= 0;

    public static bool operator >=(SemanticVersion a, SemanticVersion b) => a.CompareTo(b) >= 0;

    /// <summary>
    /// Compares as numbers from the left, so 1.10.0 is above 1.9.9.
    /// </summary>
    public int CompareTo(SemanticVersion other) => Numbers.CompareTo(other.Numbers);

    /// <summary>
    /// Replaces the record's generated equality, which would include the text; "1.2.3-a" equals
    /// "1.2.3-b".
    /// </summary>
    public bool Equals(SemanticVersion other) => Numbers == other.Numbers;

    public override int GetHashCode() => Numbers.GetHashCode();

    public override string ToString() => VersionString;
}
