using CorlaModule.FontAssetCacheSystem;
using CorlaModule.ResourceCacheSystem;

namespace CorlaModule.Localization;

/// <summary>An earlier form of a cache asset, still accepted in the folder "Localization".</summary>
interface ICacheInfo
{
    object ToCacheAsset();
}

/// <summary>The earlier form of <see cref="FontAssetCacheScriptable"/>.</summary>
public sealed class FontCacheInfo : ICacheInfo
{
    public List<FontAsset> fonts = [];

    object ICacheInfo.ToCacheAsset() => new FontAssetCacheScriptable { fontAssets = fonts };
}

/// <summary>The earlier form of <see cref="MaterialCacheScriptable"/>.</summary>
public sealed class MaterialCacheInfo : ICacheInfo
{
    public List<FontMaterial> materials = [];

    object ICacheInfo.ToCacheAsset() => new MaterialCacheScriptable { materials = materials };
}

/// <summary>The earlier form of <see cref="SpriteCacheScriptable"/>.</summary>
public sealed class SpriteCacheInfo : ICacheInfo
{
    public List<SpriteAtlas> atlases = [];
    public List<Sprite> sprites = [];

    object ICacheInfo.ToCacheAsset() => new SpriteCacheScriptable { atlases = atlases, sprites = sprites };
}
