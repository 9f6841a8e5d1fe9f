namespace Lumivale.Backend;

/// <summary>All that the backend knows of the world outside it.</summary>
public sealed record BackendOptions
{
    /// <summary>Where the services keep their data. Installations given the same folder share one backend.</summary>
    public required string Folder { get; init; }

    /// <summary>The operator's JSON file, which need not exist.</summary>
    public required string OperatorFile { get; init; }

    public required Func<DateTime> UtcNow { get; init; }

    /// <summary>While this is false, no address can be reached, as on a device with no network.</summary>
    public Func<bool> IsReachable { get; init; } = () => true;

    /// <summary>The source of ids. Secrets do not come from it, so it may be seeded.</summary>
    public required Func<Guid> NewGuid { get; init; }

    /// <summary>The caller's country, which a real service would tell from its address.</summary>
    public required Func<string> Country { get; init; }

    /// <summary>The 16 characters that the control center shares with its clients.</summary>
    public required Func<string> CipherKey { get; init; }

    /// <summary>
    /// Replaces a file with the bytes given, whole or not at all, and keeps the copy before it as its name and ".bak",
    /// as the game's own files are saved. Throws an <see cref="System.IO.IOException"/> when nothing was saved.
    /// </summary>
    public required Action<string, byte[]> SaveFile { get; init; }

    /// <summary>Takes one line about a broken operator file, damaged data or a failing service.</summary>
    public required Action<string> ReportProblem { get; init; }
}
