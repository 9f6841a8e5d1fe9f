namespace CorlaPlatform.AnalyticsBase;

/// <summary>Turns events and user properties into the calls of one analytics service.</summary>
public interface IAnalyticsSender
{
    /// <summary>The sender's service, which is also its identity among the registered senders.</summary>
    ANALYTICS_TYPE AnalyticsType { get; }

    /// <summary>The property's value, or the empty text.</summary>
    string GetUserProperty(string key);

    void SetUserProperty(string key, string value);

    EventParameters MakeParamsFromValues(object?[] paramValues);

    /// <summary>Called on the main thread, with parameters that are this sender's to change.</summary>
    void SendLog(string eventName, EventParameters eventParameters);
}
