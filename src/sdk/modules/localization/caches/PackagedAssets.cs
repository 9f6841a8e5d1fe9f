using System.Linq;

namespace CorlaModule.ResourceCacheSystem;

/// <summary>
/// Packaged assets that are objects and not files, such as sprites and the lists of them. Art is written in code, so
/// its owner registers it from a start-up hook of the stage <see cref="StartupStage.SubsystemRegistration"/>.
/// </summary>
public static class PackagedAssets
{
    static readonly SortedDictionary<string, object> Assets = new(StringComparer.Ordinal);

    public static void Register(string path, object asset) => Assets.Add(path, asset);

    /// <summary>Null when there is no asset of this kind at the path.</summary>
    public static T? Load<T>(string path) where T : class => Assets.GetValueOrDefault(path) as T;

    public static IEnumerable<object> LoadAll(string folder) =>
        Assets.Where(pair => pair.Key.StartsWith(folder + "/", StringComparison.Ordinal)).Select(pair => pair.Value);
}
