using System.Globalization;

namespace CorlaPlatform.RemoteConfig;

/// <summary>Where a value came from; <see cref="StaticValue"/> is for a key that nobody has set.</summary>
public enum ValueSource
{
    DefaultValue = 0,
    RemoteValue = 1,
    StaticValue = 2,
}

/// <summary>One configuration value. A text that does not read as the wanted type gives zero or false.</summary>
public struct ConfigValue(string text, ValueSource source)
{
    const NumberStyles Real = NumberStyles.Float;

    // The service writes its numbers one way for every player, so the device's culture must not read them.
    static readonly CultureInfo Wire = CultureInfo.InvariantCulture;

    long? longValue;
    double? doubleValue;
    bool? boolValue;

    public ValueSource Source { get; } = source;

    public string StringValue { get; } = text;

    public long LongValue => (longValue ??= Parsed(long.TryParse(StringValue, Wire, out long n), n, "long")) ?? 0;

    public double DoubleValue =>
        (doubleValue ??= Parsed(double.TryParse(StringValue, Real, Wire, out double n), n, "double")) ?? 0;

    public bool BoolValue => (boolValue ??= Parsed(bool.TryParse(StringValue, out bool flag), flag, "bool")) ?? false;

    public override readonly string ToString() => $"ConfigValue[{StringValue}-{Source}]";

    readonly T? Parsed<T>(bool isParsed, T value, string typeName)
        where T : struct
    {
        if (isParsed)
            return value;

        RemoteConfigLog.Assert($"{this} Failed to parse {StringValue} as {typeName}");
        return null;
    }
}
