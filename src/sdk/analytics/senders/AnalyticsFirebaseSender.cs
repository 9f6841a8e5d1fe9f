/*
 * Adapts event values to what the analytics service accepts and hands events and user properties
 * to FirebaseInitializer, which runs the calls under its initialization check. SendLog converts
 * the values at once but leaves the logging and the service call to a callback. The constructor
 * registers the sender as an application listener, which is how OnApplicationQuit gets to shut the
 * service down.
 */
using System.Globalization;
using CorlaModule.Sprocklet;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaPlatform.AnalyticsFirebase;

/// <summary>Sends events and user properties to the analytics service, once its start-up check has passed.</summary>
[SendInterface(typeof(IAnalyticsSender), 0)]
public sealed class AnalyticsFirebaseSender : IAnalyticsSender, IApplicationEventListener
{
    const int MaxTextLength = 100;
    const int PreviewLength = 10;

    public AnalyticsFirebaseSender() => ApplicationEventHelper.AddListener(this);

    public ANALYTICS_TYPE AnalyticsType => ANALYTICS_TYPE.FIREBASE;

    // Late, so that the other listeners' last events go out before the service is shut down.
    public int callbackOrder => 32;

    public string GetUserProperty(string key)
    {
        Debugger.Log("AnalyticsFirebaseSender.GetUserProperty::Firebase Analytics does not support GetUserProperty");
        // Callers get the empty text even for a property that was set through this sender.
        return "";
    }

    public void SetUserProperty(string key, string value)
    {
        Debugger.Log($"AnalyticsFirebaseSender.SetUserProperty::key: {key}, value: {value}");
        FirebaseInitializer.SetUserPropertyWithInitSafety(key, value);
    }

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // A separate dictionary leaves the event's own parameters unshortened, and ToLogText reads
        // those for the log line.
        var values = new Dictionary<string, object>();
        foreach (var (key, value) in eventParameters.GetDict())
        {
            // Doubles stay numbers. Other values become text in the invariant culture, so the
            // decimal sign doesn't depend on the device, and null becomes the empty text.
            values[key] = value switch
            {
                string text => Fit(eventName, key, text),
                double => value,
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
            };
        }

        FirebaseInitializer.InvokeWithInitSafety(() =>
        {
            var data = eventParameters.ToLogText(eventName);
            Debugger.Log($"AnalyticsFirebaseSender.SendLog::eventName: {eventName}, data: {data}");
            AnalyticsService.LogEvent(eventName, values);
        });
    }

    public void OnApplicationFocus(bool focused)
    {
    }

    public void OnApplicationPause(bool paused)
    {
    }

    public void OnApplicationQuit()
    {
        // Without a passed check, both the token handler and the service are left alone.
        if (!FirebaseInitializer.CheckAndFixedFirebase)
            return;

        // The handler is detached first, while the service it belongs to is still up.
        PushMessaging.TokenReceived -= FirebaseInitializer.OnFIRTokenReceived;
        TelemetryApp.Dispose();
    }

    static string Fit(string eventName, string key, string text)
    {
        if (text.Length > MaxTextLength)
        {
            Debugger.Assert(false, $"String parameter values can be up to {MaxTextLength} characters long.: "
                + $"({eventName}, {key}, {text[..PreviewLength]})");
        }

        // The suffix counts towards the limit: a text of 120 characters keeps its first 97 and
        // gains "___", 100 in all. One of exactly 100 is unchanged.
        return AnalyticsUtils.TruncateText(text, MaxTextLength, "___");
    }
}
