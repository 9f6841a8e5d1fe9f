/*
 * Writes events to the log instead of calling a service, with the user properties it has stored
 * merged in so that the line shows both.
 */
namespace CorlaPlatform.AnalyticsBase;

/// <summary>Prints every event, whatever its mask. Register it by hand to watch the pipeline.</summary>
public sealed class AnalyticsMockSender : IAnalyticsSender
{
    readonly Dictionary<string, string> userProperty = [];

    public ANALYTICS_TYPE AnalyticsType => ANALYTICS_TYPE.NONE;

    public string GetUserProperty(string key) => userProperty.GetValueOrDefault(key, "");

    public void SetUserProperty(string key, string value) => userProperty[key] = value;

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // Where an event already has a value under a property's name, the event's value is printed
        // and an assertion reports the clash.
        eventParameters.AddUserProperties(userProperty);
        Log.Info($"AnalyticsMockSender.SendLog::eventName:{eventName}, data:{eventParameters.ToLogText(eventName)}");
    }
}
