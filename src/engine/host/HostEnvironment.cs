using System.Globalization;
using System.IO;
using System.Net.Http;
using System.Reflection;

namespace Lumivale.Engine;

/// <summary>Everything that the application gets from outside. The window and the tests differ only in this.</summary>
public sealed record HostEnvironment
{
    public required AppInfo App { get; init; }

    public required string DataFolder { get; init; }

    /// <summary>Where the key of the protected storage is kept.</summary>
    public required string KeyFolder { get; init; }

    public required HttpMessageHandler Http { get; init; }

    public required IShell Shell { get; init; }

    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public IClock Clock { get; init; } = new SystemClock();

    public CultureInfo Culture { get; init; } = CultureInfo.CurrentCulture;

    public DeviceInfo Device { get; init; } = new();

    /// <summary>Makes every random number repeatable; null for real play.</summary>
    public int? Seed { get; init; }

    public bool IsNetworkReachable { get; init; } = true;

    public string LaunchUrl { get; init; } = "";

    public IReadOnlyList<string> Arguments { get; init; } = [];

    public TextWriter LogOutput { get; init; } = TextWriter.Null;
}

/// <summary>What the application is called and made of.</summary>
public sealed record AppInfo(string ProductName, string CompanyName, string Identifier, string Version, int VersionCode)
{
    /// <summary>Searched, in this order, for start-up hooks, templates and scenes.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public string? FirstScene { get; init; }
}
