namespace CorlaPlatform.RemoteConfig;

/// <summary>How the last fetch stands.</summary>
public enum LastFetchStatus
{
    Failure = 0,
    Pending = 1,
    Success = 2,
}

/// <summary>Why the last fetch failed; <see cref="Invalid"/> when it did not.</summary>
public enum FetchFailureReason
{
    Invalid = 0,
    Error = 1,
    Throttled = 2,
}

/// <summary>The outcome of the last fetch. Its times are UTC.</summary>
public sealed class ConfigInfo
{
    /// <summary>When an attempt last reached an outcome, good or bad.</summary>
    public DateTime FetchTime { get; internal set; }

    public FetchFailureReason LastFetchFailureReason { get; internal set; }

    public LastFetchStatus LastFetchStatus { get; internal set; }

    /// <summary>No request is sent before this time.</summary>
    public DateTime ThrottledEndTime { get; internal set; }

    /// <summary>The values of the last reply; null after a failure.</summary>
    public IReadOnlyDictionary<string, string?>? Data { get; internal set; }

    public override string ToString() =>
        FormattableString.Invariant($"ConfigInfo[FetchTime:{FetchTime}-LastFetchFailureReason:{LastFetchFailureReason}")
        + FormattableString.Invariant($"-LastFetchStatus:{LastFetchStatus}-ThrottledEndTime:{ThrottledEndTime}]");
}
