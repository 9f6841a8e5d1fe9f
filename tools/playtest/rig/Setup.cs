namespace Lumivale.Playtest;

/// <summary>How much of the application a launch starts.</summary>
public enum Scope
{
    /// <summary>Everything, from the first scene on.</summary>
    Game,

    /// <summary>The start-up hooks and templates of the platform and the SDK, in an empty scene.</summary>
    Sdk,

    /// <summary>An empty scene and no hooks.</summary>
    Engine,
}

/// <summary>The device that a scenario is played on.</summary>
public sealed record Setup
{
    public Scope Scope { get; init; }

    public string Culture { get; init; } = "en-US";

    public string Country { get; init; } = "US";

    public string Language { get; init; } = "en";

    public bool Offline { get; init; }

    /// <summary>The device's memory, so that no scenario depends on the machine it runs on.</summary>
    public int MemoryMb { get; init; } = 4096;

    /// <summary>The local time of the first launch; by default noon on a Wednesday.</summary>
    public DateTime Start { get; init; } = new(2026, 3, 4, 12, 0, 0);

    public double UtcOffsetHours { get; init; }

    /// <summary>A real zone by its id, with its summer time, in place of <see cref="UtcOffsetHours"/>.</summary>
    public string? TimeZone { get; init; }

    public int Seed { get; init; } = 1;

    public string LaunchUrl { get; init; } = "";

    public string[] Arguments { get; init; } = [];

    /// <summary>Lets two installations share one backend.</summary>
    public string? BackendFolder { get; init; }

    /// <summary>The real time after which a launch counts as hung.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>The real time after which a launch is killed on purpose.</summary>
    public TimeSpan? KillAfter { get; init; }

    public TimeZoneInfo FindZone() => TimeZone is null
        ? TimeZoneInfo.CreateCustomTimeZone("Scenario", TimeSpan.FromHours(UtcOffsetHours), null, null)
        : TimeZoneInfo.FindSystemTimeZoneById(TimeZone);

    /// <summary>The universal time at which the clocks of this device show the local time.</summary>
    public DateTime ToUtc(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), FindZone());
}
