/*
 * Stands in for an analytics sender so that tests can compare events as plain strings. Register
 * hands a new instance to AnalyticsHelper, SendLog turns what arrives into rows, and Take returns
 * rows and empties the list, so successive calls see separate stretches of a test.
 */
using System.Linq;
using CorlaPlatform.AnalyticsBase;

namespace Lumivale.Tests;

/// <summary>A sender that keeps each event as a row of text: "name key=value key=value".</summary>
public sealed class RecordingSender(ANALYTICS_TYPE type) : IAnalyticsSender
{
    public List<string> Rows { get; } = [];
    public Dictionary<string, string> Properties { get; } = [];
    public Action<EventParameters>? BeforeRecording { get; set; }

    public ANALYTICS_TYPE AnalyticsType => type;

    public static RecordingSender Register(ANALYTICS_TYPE type = ANALYTICS_TYPE.NIMBRO)
    {
        var sender = new RecordingSender(type);
        Assert.True(AnalyticsHelper.AddSender(sender));
        return sender;
    }

    /// <summary>The rows with this prefix since the last call.</summary>
    public string[] Take(string prefix = "")
    {
        // Rows without the prefix are lost as well: with "a x=1" and "b" recorded, Take("a")
        // returns the first and leaves nothing for a later call.
        string[] rows = [.. Rows.Where(row => row.StartsWith(prefix, StringComparison.Ordinal))];
        Rows.Clear();
        return rows;
    }

    public string GetUserProperty(string key) => Properties.GetValueOrDefault(key, "");

    public void SetUserProperty(string key, string value) => Properties[key] = value;

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // Runs before the row is built, so changes it makes to the parameters show in the row, and
        // an exception from it leaves no row.
        BeforeRecording?.Invoke(eventParameters);
        Rows.Add(eventName + string.Concat(eventParameters.ToStringDictionary().Select(p => $" {p.Key}={p.Value}")));
    }
}
