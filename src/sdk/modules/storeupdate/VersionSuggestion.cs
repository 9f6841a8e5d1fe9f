using CorlaModule.Utility;
using Newtonsoft.Json;

namespace CorlaModule.StoreUpdateBase;

/// <summary>How urgently the maker wants players on a version.</summary>
public enum UpdatePriority
{
    NearlyNoNeed,
    Minor,
    Flexible,
    Recommended,
    StronglyRecommended,
    MustImmediately,
}

/// <summary>A version that the maker suggests moving to, as the store-update service sends it.</summary>
[JsonObject(MemberSerialization.Fields)]
public sealed class VersionSuggestion
{
    public string? version;
    public int versionCode;
    public int priority;
    public string? message;

    public CorlaVersion TargetVersion => new(version, versionCode);

    public UpdatePriority UpdatePriority =>
        (UpdatePriority)Math.Clamp(priority, 0, (int)UpdatePriority.MustImmediately);

    public override string ToString() => $"({version}, {versionCode}, {(UpdatePriority)priority}, {message})";
}
