namespace Lumivale.StandIns;

/// <summary>Whether the device has what the telemetry services need.</summary>
public enum DependencyStatus
{
    Available = 0,
    Unavailable = 1,
}

/// <summary>What analytics, push messages, remote values and crash reports share: their start and their end.</summary>
public static class TelemetryApp
{
    /// <summary>The dependency check. Tests replace it to refuse, to fault or to throw.</summary>
    public static Func<Task<DependencyStatus>> CheckAndFixDependenciesAsync { get; set; } = async () =>
    {
        await MainLoop.NextFrame();
        return DependencyStatus.Available;
    };

    public static bool IsRunning { get; private set; }

    public static void Create() => IsRunning = true;

    public static void Dispose() => IsRunning = false;
}
