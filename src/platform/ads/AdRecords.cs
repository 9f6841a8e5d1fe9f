namespace Lumivale.StandIns;

/// <summary>What is sent along with a load.</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras);

/// <summary>Who served a loaded ad.</summary>
public sealed record AdResponse(string AdapterClassName, string? ResponseId);

/// <summary>What an impression earned, in millionths of the currency.</summary>
public sealed record AdValue(long Value, AdValue.PrecisionType Precision, string CurrencyCode = "USD")
{
    public enum PrecisionType
    {
        Unknown = 0,
        Estimated = 1,
        PublisherProvided = 2,
        Precise = 3,
    }
}

/// <summary>The handlers of an ad. A show reports opened, impression, paid, the reward and closed; or failed.</summary>
public sealed record AdEvents
{
    public Action? Opened { get; init; }

    public Action? ImpressionRecorded { get; init; }

    public Action<AdValue>? Paid { get; init; }

    public Action? Closed { get; init; }

    public Action<string>? Failed { get; init; }
}
