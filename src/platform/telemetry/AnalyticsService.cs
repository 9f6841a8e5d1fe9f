namespace Lumivale.StandIns;

/// <summary>The uses of data that a player consents to one by one.</summary>
public enum ConsentType
{
    AdStorage,
    AnalyticsStorage,
    AdUserData,
    AdPersonalization,
}

/// <summary>The player's answer for one <see cref="ConsentType"/>.</summary>
public enum ConsentStatus
{
    Granted = 0,
    Denied = 1,
}

/// <summary>The analytics vendor. While collection is off, it keeps nothing about the player.</summary>
public static class AnalyticsService
{
    public static JsonLinesFile Records { get; } = new("analytics");

    public static bool IsCollectionEnabled { get; set; } = true;

    public static void SetUserId(string id) => Collect("user_id", new { id });

    public static void SetUserProperty(string key, string value) => Collect("user_property", new { key, value });

    /// <summary>Each value is a text or a double.</summary>
    public static void LogEvent(string name, IReadOnlyDictionary<string, object> values) =>
        Collect("event", new { name, values });

    public static void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> consent) =>
        Records.Append("consent", new { consent });

    static void Collect(string type, object details)
    {
        if (TelemetryApp.IsRunning && IsCollectionEnabled)
            Records.Append(type, details);
    }
}
