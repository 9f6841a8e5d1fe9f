namespace CorlaModule.ResourceCacheSystem;

/// <summary>A named look for the text of a developer's overlay.</summary>
public sealed record GUIStyle(string Name, float FontSize, Color Color);

/// <summary>Lists styles for the style cache.</summary>
public sealed class GUIStyleCacheScriptable
{
    public List<GUIStyle> guiStyles = [];
}

/// <summary>Styles by name.</summary>
public sealed class GUIStyleCacheManager() : NamedCache<GUIStyleCacheScriptable, GUIStyle>("GUISTYLE")
{
    protected override IEnumerable<GUIStyle> ItemsOf(GUIStyleCacheScriptable asset) => asset.guiStyles;

    protected override string NameOf(GUIStyle item) => item.Name;
}

/// <summary>The shared style cache.</summary>
public static class GUIStyleCacheHelper
{
    public static GUIStyleCacheManager? GUIStyleCacheManager { get; private set; }

    /// <summary>Replaces the cache, unless there is no asset to fill it from.</summary>
    public static void InitializeManually(params IEnumerable<GUIStyleCacheScriptable?> assets) =>
        GUIStyleCacheManager = GUIStyleCacheManager.Build<GUIStyleCacheManager>(assets) ?? GUIStyleCacheManager;

    public static GUIStyle? Get(string guiStyleName) => GUIStyleCacheManager.Find(GUIStyleCacheManager, guiStyleName);
}
