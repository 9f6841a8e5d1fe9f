using Quorvel.Diagnostics;

namespace CorlaModule.ResourceCacheSystem;

/// <summary>A family of sprites, each made anew whenever it is asked for.</summary>
/// <param name="make">Gives null for a name that is not of the family.</param>
public sealed class SpriteAtlas(Func<string, Sprite?> make)
{
    public Sprite? GetSprite(string name) => make(name);
}

/// <summary>Lists sprites and atlases for the sprite cache.</summary>
public sealed class SpriteCacheScriptable
{
    public List<SpriteAtlas> atlases = [];
    public List<Sprite> sprites = [];
}

/// <summary>Sprites by name. What an atlas has made is kept until that atlas is removed.</summary>
public sealed class SpriteCacheManager() : NamedCache<SpriteCacheScriptable, Sprite>("SPRITE")
{
    readonly OrderedDictionary<SpriteAtlas, List<string>> atlasCache = [];

    public override void Add(SpriteCacheScriptable asset)
    {
        base.Add(asset);
        foreach (SpriteAtlas atlas in asset.atlases)
            atlasCache.Add(atlas, []);
    }

    public override void Remove(SpriteCacheScriptable asset)
    {
        base.Remove(asset);
        foreach (SpriteAtlas atlas in asset.atlases)
        {
            if (atlasCache.Remove(atlas, out List<string>? names))
                names.ForEach(name => Items.Remove(name));
        }
    }

    protected override IEnumerable<Sprite> ItemsOf(SpriteCacheScriptable asset) => asset.sprites;

    protected override string NameOf(Sprite item) => item.Name;

    protected override Sprite? OnMissing(string name)
    {
        foreach ((SpriteAtlas atlas, List<string> names) in atlasCache)
        {
            if (atlas.GetSprite(name) is not { } sprite)
                continue;
            names.Add(name);
            return Items[name] = sprite;
        }

        Debugger.Log($"<color=red> CANNOT FIND SPRITE: {name}</color>");
        return null;
    }
}
