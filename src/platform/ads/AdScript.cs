namespace Lumivale.StandIns;

/// <summary>The ways in which a show can go wrong.</summary>
public enum AdFault
{
    None,
    FailsToShow,
    RecordsNoImpression,
    LosesCloseReport,
    ReportsCloseTwice,
}

/// <summary>Lets a test decide what the ad network does. Left alone, every load and every show succeeds.</summary>
public static class AdScript
{
    /// <summary>The network does not finish its start while this is set.</summary>
    public static bool HoldsStart { get; set; }

    /// <summary>Every load fails with this message while it is set.</summary>
    public static string? LoadError { get; set; }

    /// <summary>What goes wrong with each of the next full-screen ads.</summary>
    public static Queue<AdFault> Faults { get; } = new();

    /// <summary>Whether each of the next videos is watched or cancelled, at once and in place of the player.</summary>
    public static Queue<bool> VideosWatched { get; } = new();

    /// <summary>What an impression earns. The nominal default goes no further than the local telemetry.</summary>
    public static AdValue Value { get; set; } = new(10_000, AdValue.PrecisionType.PublisherProvided);

    /// <summary>Hears every load, with the unit's id.</summary>
    public static Action<string, AdRequest>? Requested { get; set; }

    internal static int Expiries { get; private set; }

    /// <summary>The ads loaded so far can no longer be shown.</summary>
    public static void ExpireLoadedAds() => Expiries++;
}
