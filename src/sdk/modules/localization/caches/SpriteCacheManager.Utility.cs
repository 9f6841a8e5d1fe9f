using CorlaModule.ResourceCacheSystem;
using CorlaPlatform;

namespace CorlaModule.Utility;

/// <summary>A sprite source for the whole scene, filled by whoever puts it there.</summary>
public sealed class SpriteCacheManager : SceneSingleton<SpriteCacheManager>
{
    public List<SpriteAtlas> atlases = [];
    public List<Sprite> sprites = [];

    readonly ResourceCacheSystem.SpriteCacheManager spriteCache = new();

    public override void Init() => spriteCache.Add(new SpriteCacheScriptable { atlases = atlases, sprites = sprites });

    public Sprite? GetSprite(string spriteName) => spriteCache.Get(spriteName);
}
