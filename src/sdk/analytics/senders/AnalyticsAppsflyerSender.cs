/*
 * Passes events to AppsFlyer, holding them in a queue until AppsFlyerManager reports that it is
 * initialized. SendLog merges the user properties into the event, queues it and then, if the
 * service is ready, empties the queue from the oldest event on. Nothing else drains the queue, so
 * events that wait go out with the first SendLog after initialization.
 */
using CorlaModule.Sprocklet;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.AnalyticsAppsflyer;

/// <summary>Sends events to the attribution service. It has no user properties, so they ride in every event.</summary>
[SendInterface(typeof(IAnalyticsSender), 0)]
public sealed class AnalyticsAppsflyerSender : IAnalyticsSender
{
    /// <summary>
    /// Static, so instances of this sender share one queue.
    /// </summary>
    static readonly Queue<Action> BeforeSendLog = new();

    readonly Dictionary<string, string> userProperty = [];

    public ANALYTICS_TYPE AnalyticsType => ANALYTICS_TYPE.APPSFLYER;

    public string GetUserProperty(string key) => userProperty.GetValueOrDefault(key, "");

    public void SetUserProperty(string key, string value) => userProperty[key] = value;

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // Merged before queuing, so a waiting event keeps the properties as they were when it was
        // logged.
        eventParameters.AddUserProperties(userProperty);
        BeforeSendLog.Enqueue(() => SendLogInternal(eventName, eventParameters));
        if (AppsFlyerManager.Instance is not { IsInitialized: true })
            return;

        while (BeforeSendLog.TryDequeue(out var send))
            send();
    }

    static void SendLogInternal(string eventName, EventParameters parameters)
    {
        AppsFlyer.sendEvent(eventName, parameters.ToStringDictionary());
        Debugger.Log(
            $"AnalyticsAppsflyerSender.SendLogInternal::eventName:{eventName}, data:{parameters.ToLogText(eventName)}");
    }
}
