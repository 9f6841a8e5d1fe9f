using LiteDB;

namespace CorlaPlatform.AnalyticsNimbro;

public enum LogState
{
    PENDING = 0,
    SENDING = 1,
    FAILURE = 2,
}

/// <summary>One event waiting for the event-log service.</summary>
/// <param name="TimeStamp">The device's clock, in UTC.</param>
/// <param name="Log">The query's pairs, in order and already escaped.</param>
public sealed record LogSchema(
    Guid LogSchemaId, DateTime TimeStamp, string EventName, IReadOnlyDictionary<string, string>? Log)
{
    public LogState State { get; set; }

    /// <summary>The failed sends so far.</summary>
    public int TryCount { get; set; }

    internal static LogSchema FromDocument(BsonDocument document)
    {
        Dictionary<string, string>? pairs = null;
        if (document[nameof(Log)] is BsonDocument stored)
        {
            pairs = [];
            foreach (var (key, value) in stored)
                pairs[key] = value.AsString;
        }

        DateTime timeStamp = new DateTimeOffset(document[nameof(TimeStamp)].AsDateTime).UtcDateTime;
        return new LogSchema(document["_id"].AsGuid, timeStamp, document[nameof(EventName)].AsString, pairs)
        {
            State = (LogState)document[nameof(State)].AsInt32,
            TryCount = document[nameof(TryCount)].AsInt32,
        };
    }

    // By hand, because the library's mapper trims texts and turns empty ones into nulls.
    internal BsonDocument ToDocument()
    {
        var pairs = new BsonDocument();
        foreach (var (key, value) in Log ?? new Dictionary<string, string>())
            pairs[key] = value;
        return new BsonDocument
        {
            ["_id"] = LogSchemaId,
            [nameof(TimeStamp)] = TimeStamp,
            [nameof(EventName)] = EventName,
            [nameof(Log)] = Log == null ? BsonValue.Null : pairs,
            [nameof(State)] = (int)State,
            [nameof(TryCount)] = TryCount,
        };
    }
}
