namespace Lumivale.StandIns;

/// <summary>How the last fetch of remote values ended.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

/// <summary>Why a fetch of remote values failed.</summary>
public enum FetchFailureReason
{
    None = 0,
    Throttled = 1,
    Error = 2,
}

/// <summary>The vendor of remote values. A fetch reads <see cref="Served"/>, and fails while offline.</summary>
public static class RemoteValues
{
    static Dictionary<string, string> defaults = [];
    static Dictionary<string, string> fetched = [];
    static Dictionary<string, string> active = [];

    /// <summary>What the vendor's console holds.</summary>
    public static Dictionary<string, string> Served { get; } = [];

    /// <summary>Fetches are refused until this time, in UTC.</summary>
    public static DateTime ThrottledEndTime { get; set; }

    public static JsonLinesFile Records { get; } = new("remote-values");
    public static LastFetchStatus Status { get; private set; } = LastFetchStatus.Pending;
    public static FetchFailureReason FailureReason { get; private set; }

    public static async Task SetDefaultsAsync(IReadOnlyDictionary<string, string> values)
    {
        await MainLoop.NextFrame();
        defaults = new(values);
    }

    /// <summary>Always asks; there is no cache.</summary>
    public static async Task FetchAsync()
    {
        Status = LastFetchStatus.Pending;
        await MainLoop.NextFrame();
        FailureReason = !Application.IsNetworkReachable ? FetchFailureReason.Error
            : Clock.UtcNow < ThrottledEndTime ? FetchFailureReason.Throttled
            : FetchFailureReason.None;
        Status = FailureReason == FetchFailureReason.None ? LastFetchStatus.Success : LastFetchStatus.Failure;
        Records.Append("fetch", new { status = Status.ToString() });
        if (Status == LastFetchStatus.Failure)
            throw new InvalidOperationException($"The fetch failed: {FailureReason}.");

        fetched = new(Served);
    }

    public static async Task ActivateAsync()
    {
        await MainLoop.NextFrame();
        active = fetched;
    }

    public static string GetText(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");
}
