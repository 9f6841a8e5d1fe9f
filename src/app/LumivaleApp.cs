using System.IO;
using System.Reflection;
using Lumivale.Backend;

/// <summary>What the window and the headless player both start.</summary>
public static class LumivaleApp
{
    public static AppInfo Info { get; } = new("Lumivale", "Quorvel", "com.quorvel.lumivale", "26.1226.00", 26122600)
    {
        Assemblies = [Assembly.Load("Lumivale.Platform"), Assembly.Load("Lumivale.Sdk"), typeof(LumivaleApp).Assembly],
        FirstScene = LoadingSceneManager.SceneName,
    };

    /// <summary>The services behind the packaged addresses, answered in this process.</summary>
    /// <param name="backendFolder">Where the services keep their data; by default inside the data folder.</param>
    public static LocalBackend CreateBackend(string dataFolder, string? backendFolder = null) => new(new BackendOptions
    {
        Folder = backendFolder ?? Path.Combine(dataFolder, "backend"),
        OperatorFile = Path.Combine(dataFolder, "operator.json"),
        UtcNow = () => Clock.UtcNow,
        IsReachable = () => Application.IsNetworkReachable,
        NewGuid = Randomness.NewGuid,
        Country = () => Application.Device.Country,
        CipherKey = () => Quorvel.PlatformContext.ConfigurationTable.request_key ?? "",
        SaveFile = (path, content) => SafeFile.Write(path, content),
        ReportProblem = Log.Warning,
    });
}
