/// <summary>The pictures that the game and its catalogue ask for by name.</summary>
public sealed class SpriteCollection
{
    static SpriteCollection? instance;

    SpriteCollection(IEnumerable<Sprite> sprites)
    {
        var byName = new Dictionary<string, Sprite>();
        foreach (var sprite in sprites)
            byName[sprite.Name] = sprite;
        Dict = byName;
    }

    public static SpriteCollection Instance => instance ??= new SpriteCollection(Sprites.Named());

    public IReadOnlyDictionary<string, Sprite> Dict { get; }

    /// <summary>Null, with an error logged, when there is no such picture.</summary>
    public static Sprite? GetSprite(string name)
    {
        if (!Instance.Dict.TryGetValue(name, out var sprite))
            Log.Error("스프라이트가 존재하지 않음: " + name);
        return sprite;
    }
}
