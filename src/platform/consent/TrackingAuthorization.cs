namespace Lumivale.StandIns;

/// <summary>The system's answer to a request to track the player across applications.</summary>
public enum TrackingStatus
{
    NOT_DETERMINED,
    RESTRICTED,
    DENIED,
    AUTHORIZED,
}

/// <summary>Stands in for the tracking request of iOS. A desktop has nothing to allow.</summary>
public static class TrackingAuthorization
{
    public static event Action<TrackingStatus>? RequestDone;

    /// <summary>What every request is answered with; a test may change it.</summary>
    public static TrackingStatus Answer { get; set; } = TrackingStatus.RESTRICTED;

    public static void Request() => MainLoop.Post(() => RequestDone?.Invoke(Answer));
}
