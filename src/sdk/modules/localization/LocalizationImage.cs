namespace CorlaModule.Localization;

/// <summary>Localizes the sprite of the image that it is on.</summary>
public class LocalizationImage : LocalizedComponent
{
    public string spriteKey = "";

    Image image => (Image)Node;

    protected override void OnCreate() => spriteKey = spriteKey == "" ? image.Sprite?.Name ?? "" : spriteKey;

    protected override void Reload() => image.Sprite = LocalizationHelper.GetSprite(spriteKey) ?? image.Sprite;
}

/// <summary>The same for a sprite in the world, which the engine also draws with an <see cref="Image"/>.</summary>
public sealed class LocalizationSpriteRenderer : LocalizationImage;
