/*
 * Holds the shared font cache, which indexes by name the fonts listed in cache assets. A start-up
 * hook fills it from the packaged asset, unless the configuration turns that off. Assets can later
 * be added or removed one at a time, or the cache replaced as a whole.
 */
using CorlaModule.ConfigurationSystem;
using CorlaModule.ResourceCacheSystem;

namespace CorlaModule.FontAssetCacheSystem;

/// <summary>Lists fonts for the font cache.</summary>
public sealed class FontAssetCacheScriptable
{
    public List<FontAsset> fontAssets = [];
}

/// <summary>Fonts by name.</summary>
public sealed class FontAssetCacheManager() : NamedCache<FontAssetCacheScriptable, FontAsset>("FONT ASSET")
{
    protected override IEnumerable<FontAsset> ItemsOf(FontAssetCacheScriptable asset) => asset.fontAssets;

    /// <summary>
    /// The name is the dictionary key, so adding two fonts of the same name throws.
    /// </summary>
    protected override string NameOf(FontAsset item) => item.Name;
}

/// <summary>The shared font cache.</summary>
public static class FontAssetCacheHelper
{
    public const string AutoLoadKey = "autoLoadFontAsset";

    public static FontAssetCacheManager? FontAssetCacheManager { get; private set; }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    public static void InitializeOnLoad()
    {
        // The asset must already be registered under its type's name; otherwise the cache is left
        // as it was.
        if (Configuration.Get(AutoLoadKey, true)
            && PackagedAssets.Load<FontAssetCacheScriptable>(nameof(FontAssetCacheScriptable)) is { } asset)
        {
            InitializeManually(asset);
        }
    }

    /// <summary>Replaces the cache, even by an empty one.</summary>
    public static void InitializeManually(params IEnumerable<FontAssetCacheScriptable?> assets) =>
        FontAssetCacheManager = FontAssetCacheManager.Build<FontAssetCacheManager>(assets) ?? new();

    /// <summary>
    /// Creates the cache when nothing has set it up yet.
    /// </summary>
    public static void AddFontAssetCacheScriptable(FontAssetCacheScriptable asset) =>
        (FontAssetCacheManager ??= new()).Add(asset);

    public static void RemoveFontAssetCacheScriptable(FontAssetCacheScriptable asset) =>
        FontAssetCacheManager?.Remove(asset);

    /// <summary>
    /// Before the dot the name means the type, and in the argument the property, which may be null:
    /// Find then logs an error and returns null.
    /// </summary>
    public static FontAsset? Get(string name) => FontAssetCacheManager.Find(FontAssetCacheManager, name);
}
