using Lumivale.StandIns;

namespace CorlaPlatform;

/// <summary>A push message, free of the messaging service's own types.</summary>
public sealed class FirebaseMessageArgs(PushMessage message)
{
    public string NotificationTitle { get; } = message.Title ?? "";
    public string NotificationBody { get; } = message.Body ?? "";
    public Dictionary<string, string> Data { get; } = message.Data is { } data ? new(data) : [];
}
