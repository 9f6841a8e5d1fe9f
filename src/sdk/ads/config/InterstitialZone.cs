namespace Quorvel.Promotion;

/// <summary>A place for interstitials: the opening or closing of a screen, or "resume".</summary>
public sealed class InterstitialZone
{
    public string? Name;
    public WHEN When;

    /// <summary>The seconds that must have passed since the last full-screen ad closed.</summary>
    public int Interval;

    public enum WHEN
    {
        NONE = 0,
        IN = 1,
        OUT = 2,
    }

    public bool IsStatusMatch(string? condition, WHEN when) => Name == condition && When == when;

    public override string ToString() => $"Zone ({Name}) When ({When}) Interval ({Interval})";
}

/// <summary>The zones as a record, for serializers that cannot take a bare array.</summary>
public sealed class InterstitialZoneList
{
    public InterstitialZone[]? list;
}
