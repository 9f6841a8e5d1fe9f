using CorlaModule.Sprocklet;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>The one entry for analytics. Every log call answers false when its event was dropped.</summary>
public static partial class AnalyticsHelper
{
    static readonly AnalyticsManager Manager = new();

    static AnalyticsHelper() => ApplicationEventHelper.AddListener(Manager);

    public static int SenderCount => Manager.SenderCount;

    /// <summary>False when a sender for the same service is registered already.</summary>
    [ReceiveInterfaceMethod(ReceiveInterfaceLoadType.BeforeSceneLoad)]
    public static bool AddSender(IAnalyticsSender sender) => Manager.AddSender(sender);

    public static bool RemoveSender(IAnalyticsSender sender) => Manager.RemoveSender(sender);

    public static void SetLogInterval(int millisecond) => Manager.SetLogInterval(millisecond);

    public static void SetLogCountAtOnce(int count) => Manager.SetLogCountAtOnce(count);

    public static string GetUserProperty(string key, ANALYTICS_TYPE analyticsType) =>
        Manager.GetUserProperty(key, analyticsType);

    public static void SetUserProperty(string key, string? value) =>
        Manager.SetUserProperty(key, value, ANALYTICS_TYPE.ALL);

    /// <summary>Sends the values, as "v1" to "vN", to the default services.</summary>
    /// <remarks>C# reads a constant 0 in first place as a mask: pass it through a variable.</remarks>
    public static bool LogEvent(string eventName, params object?[]? ps) =>
        LogEvent(eventName, Constants.DEFAULT_ANALYTICS_TYPE, ps);

    public static bool LogEvent(string eventName, ANALYTICS_TYPE analyticsType, params object?[]? ps) =>
        LogEvent(eventName, analyticsType, new EventParameters().SetValues(ps));

    public static bool LogEvent(
        string eventName, ANALYTICS_TYPE analyticsType, IReadOnlyDictionary<string, string> ps) =>
        LogEvent(eventName, analyticsType, EventParameters.CreateFromStringDict(ps));

    public static bool LogEvent(string eventName, ANALYTICS_TYPE analyticsType, EventParameters? eventParameters) =>
        Manager.LogEvent(eventName, analyticsType, eventParameters);

    [StartupHook(StartupStage.BeforeSceneLoad)]
    static void BeforeSceneLoad() => Manager.BindEvents();
}
