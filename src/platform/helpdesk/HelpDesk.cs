namespace Lumivale.StandIns;

/// <summary>The help-desk vendor: a screen of answers, and messages that are saved on this device.</summary>
public sealed class HelpDesk
{
    /// <summary>The screen setting whose value, a map of facts about the player, is saved with each message.</summary>
    public const string MetadataSetting = "customMetadata";

    string? appId;
    string? domain;
    bool isLogging;

    HelpDesk()
    {
    }

    public static HelpDesk Instance { get; } = new();

    /// <summary>What the player wrote. It has a file of its own, so that routine records never push it out.</summary>
    public static JsonLinesFile Messages { get; } = new("help-messages");

    public static JsonLinesFile Records { get; } = new("help-desk");

    public string? PushToken { get; private set; }

    public void Install(string? appId, string? domain, IReadOnlyDictionary<string, object> settings)
    {
        this.appId = appId;
        this.domain = domain;
        isLogging = settings.GetValueOrDefault("enableLogging") is "YES";
    }

    public void RegisterPushToken(string token) => PushToken = token;

    public void HandlePushNotification(IReadOnlyDictionary<string, object> data) => Record("push", new { data });

    public void RequestUnreadMessageCount(bool fromServer) => Record("unread_count_request", new { fromServer });

    public void ShowFaq(IReadOnlyDictionary<string, object> settings) => Show(settings, startsWithFaq: true);

    public void ShowConversation(IReadOnlyDictionary<string, object> settings) => Show(settings, startsWithFaq: false);

    void Show(IReadOnlyDictionary<string, object> settings, bool startsWithFaq)
    {
        var metadata = settings.GetValueOrDefault(MetadataSetting);
        new HelpScreen(startsWithFaq, text => Messages.Append("message", new { appId, domain, text, metadata })).Show();
    }

    void Record(string type, object details)
    {
        if (isLogging)
            Records.Append(type, details);
    }
}
