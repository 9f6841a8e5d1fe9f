using System.Runtime.InteropServices;

namespace Lumivale.Engine;

/// <summary>The facts of the device that the application believes it runs on.</summary>
public sealed record DeviceInfo
{
    /// <summary>Two capital letters.</summary>
    public string Country { get; init; } = "US";

    /// <summary>Two small letters.</summary>
    public string Language { get; init; } = "en";

    public string Model { get; init; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public int MemoryMb { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    public float Dpi { get; init; } = 160;
}
