using CorlaPlatform.Core;
using CorlaPlatform.Diagnostics;
using static Quorvel.PlatformContext;

namespace Quorvel;

/// <summary>Converts between a store and its label or abbreviation.</summary>
public static class StoreTypeExtensions
{
    public static string ToLabel(this StoreType type) => Constants.storeLabels.GetValueOrDefault(type, "");

    public static string ToAbbr(this StoreType type) => Constants.storeAbbr.GetValueOrDefault(type, "");

    public static StoreType FromLabel(string? label) => Find(Constants.storeLabels, label, "StoreLabel");

    public static StoreType FromAbbr(string? abbr) => Find(Constants.storeAbbr, abbr, "StoreAbbr");

    static StoreType Find(IReadOnlyDictionary<StoreType, string> names, string? text, string kind)
    {
        foreach ((StoreType type, string name) in names)
        {
            if (name.Equals(text, StringComparison.OrdinalIgnoreCase))
                return type;
        }

        Debugger.Assert(
            false, $"Unknown {kind}: {text}. It may perform actions that are not appropriate for the current store");
        return StoreType.None;
    }
}
