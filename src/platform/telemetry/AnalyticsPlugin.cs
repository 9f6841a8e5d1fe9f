namespace Lumivale.StandIns;

/// <summary>The start check of the maker's analytics plug-in. The desktop lacks nothing that it looks for.</summary>
public static class AnalyticsPlugin
{
    /// <summary>The check's answer; tests script a refusal here.</summary>
    public static bool CanStart { get; set; } = true;

    public static bool Init() => CanStart;
}
