namespace CorlaModule.ResourceCacheSystem;

/// <summary>The shared sprite cache.</summary>
public static class SpriteCacheHelper
{
    public static SpriteCacheManager? SpriteCacheManager { get; private set; }

    /// <summary>Replaces the cache, unless there is no asset to fill it from.</summary>
    public static void InitializeManually(params IEnumerable<SpriteCacheScriptable?> assets) =>
        SpriteCacheManager = SpriteCacheManager.Build<SpriteCacheManager>(assets) ?? SpriteCacheManager;

    public static void AddSpriteCacheScriptable(SpriteCacheScriptable asset) =>
        (SpriteCacheManager ??= new()).Add(asset);

    public static void RemoveSpriteCacheScriptable(SpriteCacheScriptable asset) => SpriteCacheManager?.Remove(asset);

    public static Sprite? Get(string spriteName) => SpriteCacheManager.Find(SpriteCacheManager, spriteName);
}
