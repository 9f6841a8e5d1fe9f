/*
 * Turns each event into a record, stores it in a queue and leaves the sending to a dispatcher.
 * SendLog checks its arguments; DispatchLog then has the data builder make the record, inserts it,
 * and creates the dispatcher at the first event that finds the network reachable. The user
 * properties are one dictionary shared with the builder, so a property set now shows in the next
 * record. Dispose, which also runs when the application quits, ends the dispatcher before it
 * closes the queue.
 */
using System.IO;
using CorlaModule.ConfigurationSystem;
using CorlaModule.Sprocklet;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.AnalyticsNimbro;

/// <summary>Carries events to our own event-log service, by way of a queue that outlives the run.</summary>
[SendInterface(typeof(IAnalyticsSender), 0)]
public sealed class AnalyticsNimbroSender : IAnalyticsSender, IAnalyticsRequestableSender, IDisposable
{
    const string LogPrefix = "AnalyticsNimbroSender.";
    const string DatabaseCollectionName = "quillet";

    readonly Dictionary<string, string> userProperties = [];
    readonly QuilletQueue database;
    readonly QuilletDataBuilder dataBuilder;
    /// <summary>
    /// Null until an event is queued while the network is reachable. The two settings below are
    /// kept in fields as well as passed on, so that a value set earlier reaches the constructor.
    /// </summary>
    QuilletDispatcher? dispatcher;
    int interval = 1000;
    int requestCountAtOnce = 10;

    public AnalyticsNimbroSender()
    {
        database = new QuilletQueue(LogDatabasePath, DatabaseCollectionName);
        dataBuilder = new QuilletDataBuilder(userProperties);
        Application.Quitting += Dispose;
    }

    public string LogDatabasePath { get; } = Path.Combine(Application.DataFolder, "analyticsnimbrosender.db");

    public ANALYTICS_TYPE AnalyticsType => ANALYTICS_TYPE.NIMBRO;

    int IAnalyticsRequestableSender.Interval
    {
        set
        {
            interval = value;
            dispatcher?.Interval = value;
        }
    }

    int IAnalyticsRequestableSender.RequestCountAtOnce
    {
        set
        {
            requestCountAtOnce = value;
            dispatcher?.RequestCountAtOnce = value;
        }
    }

    static string NimbroLogUrl => Configuration.Get("NimbroLogUrl", "https://log.quorvel.invalid/");

    public string GetUserProperty(string key)
    {
        if (!Holds(!string.IsNullOrEmpty(key), "GetUserProperty key is null or empty and return empty string"))
            return "";

        if (userProperties.TryGetValue(key, out string? value))
            Debugger.Verbose($"{LogPrefix}GetUserProperty::{key}-{value}");
        else
            Debugger.Warning($"{LogPrefix}GetUserProperty::{key} is empty");
        return value ?? "";
    }

    public void SetUserProperty(string key, string? value)
    {
        if (!Holds(!string.IsNullOrEmpty(key), "SetUserProperty key is null or empty"))
            return;

        // Unlike a bad key, a null value does not end the call: it is reported and stored as empty
        // text.
        Holds(value != null, "SetUserProperty value is null");
        userProperties[key] = value ?? "";
    }

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        if (Holds(!string.IsNullOrEmpty(eventName), "SendLog eventName is null or empty")
            && Holds(eventParameters != null, "SendLog eventParameters is null"))
            DispatchLog(eventName, eventParameters!.ToStringDictionary());
    }

    /// <summary>Stops sending and closes the queue's file; what is undelivered waits there for the next run.</summary>
    public void Dispose()
    {
        Application.Quitting -= Dispose;
        // The dispatcher goes first, since its passes use both the builder and the queue.
        dispatcher?.WantsToQuit();
        dispatcher?.Dispose();
        dataBuilder.Dispose();
        database.Dispose();
    }

    /// <summary>
    /// Returns the condition as well as asserting it, so the caller can turn back even where a
    /// failed assertion does not stop the run.
    /// </summary>
    static bool Holds(bool condition, string complaint)
    {
        Debugger.Assert(condition, LogPrefix + complaint);
        return condition;
    }

    void DispatchLog(string eventName, Dictionary<string, string> ps)
    {
        if (!dataBuilder.TryCreateNimbroLogSavingData(eventName, ps, out LogSchema? record))
            return;

        // Queued before any sending is tried, so an event logged offline waits for a later pass.
        database.Insert(record);
        Debugger.Verbose($"{LogPrefix}QueueLog::LogData -{eventName} [{record.TimeStamp}] "
            + $"{record.LogSchemaId}| {record.Log?.Count} params");
        // Created once and kept if the network is lost later, as each pass checks for itself
        // whether it is reachable.
        if (dispatcher == null && Application.IsNetworkReachable)
        {
            Debugger.Verbose(LogPrefix + "QueueLog::dispatcher initialized - start to dispatching");
            dispatcher = new QuilletDispatcher(NimbroLogUrl, database, dataBuilder, interval, requestCountAtOnce);
        }

        // No pass may ever follow the end of a session. The service tells the two copies by their one id.
        if (eventName == Constants.SESSION_EVENT)
            dispatcher?.SendLogImmediately(record);
    }
}
