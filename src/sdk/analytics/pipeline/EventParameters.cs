using System.Globalization;
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>The named and the positional values of one event.</summary>
public sealed class EventParameters(EventParameters.Data data)
{
    public EventParameters() : this(new Data())
    {
    }

    internal Data Values => data;

    /// <summary>Names the values "v1" to "vN" and writes them in the invariant culture.</summary>
    public static EventParameters CreateDictFromValues(object?[]? values)
    {
        var parameters = new EventParameters();
        for (var i = 0; i < values?.Length; i++)
            parameters.Add($"v{i + 1}", Convert.ToString(values[i], CultureInfo.InvariantCulture) ?? "");

        return parameters;
    }

    public static EventParameters CreateFromStringDict(IReadOnlyDictionary<string, string> pairs)
    {
        var parameters = new EventParameters();
        foreach (var (key, value) in pairs)
            parameters.Add(key, value ?? "");

        return parameters;
    }

    public EventParameters Add(string key, string? value) => AddValue(key, value);

    public EventParameters Add(string key, double value) => AddValue(key, value);

    public EventParameters SetValues(object?[]? values)
    {
        data.array = values;
        return this;
    }

    public Dictionary<string, object?> GetDict() => new(data.dict);

    public EventParameters Clone() => new(new Data { dict = GetDict(), array = [.. data.array ?? []] });

    public string ToJson()
    {
        try
        {
            return SimpleJsonConverter.Serialize(data.dict);
        }
        catch (Exception e)
        {
            Debugger.Log($"EventParameters ToJson Failed {e}");
            return "";
        }
    }

    /// <summary>The values as a log line may show them: logs are uploaded, so secrets stay out.</summary>
    public string ToLogText(string? eventName) =>
        AnalyticsUtils.CarriesSecret(eventName) ? AnalyticsUtils.MaskedText : ToJson();

    public Dictionary<string, string> ToStringDictionary()
    {
        var texts = new Dictionary<string, string>(data.dict.Count);
        foreach (var (key, value) in data.dict)
        {
            Debugger.Assert(value != null, "EventParameters.ToStringDictionary param.Value is null");
            texts.Add(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }

        return texts;
    }

    /// <summary>Makes the names acceptable to the services. Throws when two names become the same.</summary>
    public void CheckAndConvert()
    {
        foreach (var (key, value) in GetDict())
        {
            if (AnalyticsUtils.IsAlphanumericOrUnderscore(key))
            {
                data.dict[key] = value ?? "";
                continue;
            }

            Debugger.Assert(false, "parameter key must contain only alphanumeric or underscore, key : " + key);
            data.dict.Remove(key);
            data.dict.Add(AnalyticsUtils.Convert2AlphanumericOrUnderscore(key), value ?? "");
        }
    }

    /// <summary>A copy for one sender, with the positional values under the names that it gives them.</summary>
    public EventParameters Build(IAnalyticsSender sender, string? eventName = null)
    {
        // Always a copy: senders merge their user properties in, and the next one must not find them there.
        var built = new EventParameters(new Data { dict = GetDict() });
        if (data.array is { Length: > 0 } values)
        {
            foreach (var (key, value) in sender.MakeParamsFromValues(values).Values.dict)
                built.AddValue(key, value);
        }

        Debugger.Log($"EventParameters Build. sender: {sender.AnalyticsType}, value:{built.ToLogText(eventName)}");
        return built;
    }

    /// <summary>Adds the properties; where the event has a value of the same name, its own stays.</summary>
    public void AddUserProperties(IReadOnlyDictionary<string, string> properties)
    {
        foreach (var (key, value) in properties)
        {
            if (!data.dict.TryAdd(key, value))
                Debugger.Assert(false, $"UserProperty Key {key}가 이미 존재합니다.");
        }
    }

    EventParameters AddValue(string key, object? value)
    {
        data.dict.Add(key, value);
        return this;
    }

    /// <summary>The stored form of the parameters.</summary>
    public sealed class Data
    {
        public Dictionary<string, object?> dict = [];
        public object?[]? array = [];
    }
}
