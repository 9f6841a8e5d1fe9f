/*
 * Pairs the coin rules read from packaged JSON with sprites and colours worked out from the
 * level's palette. Load fills the constructor parameters, while the look never comes from the
 * JSON.
 */
using Newtonsoft.Json;

/// <summary>A start level's coin rules, which are packaged, and its look, which is its palette's.</summary>
public sealed record Theme(THEME_TYPE type, int startCost, float coinProb, int boardCoinLimit, int startGiveCoin)
{
    public Palette Palette => Palette.ForLevel((int)type);

    public Sprite BGSprite => Palette.Sky;

    public Sprite itemButtonSprite => Sprites.Slab(Palette.Accent);

    public Color itemBadgeColor => Palette.Coral;

    public Sprite longButtonSprite => Sprites.Slab(Palette.Green);

    public Sprite progressBarSprite => Sprites.Bar(Palette.Accent);

    public Color boosterBGColor => Palette.Tile;

    /// <summary>
    /// Built once with the instance, unlike the other look members, which are worked out anew on
    /// each read.
    /// </summary>
    public Sprite boosterGaugeSprite { get; } = Shapes.Ring(10);

    public Color buttonColor => Palette.Accent;

    public Color textColor => Palette.Accent.Lighten(0.55f);

    public Color tileColor => Palette.Tile;

    public Color popupBGColor => Palette.Window;

    internal static Theme Load(THEME_TYPE type)
    {
        // The enum member's name goes into the path, so LV10 gives themes/ThemeLV10.
        string resource = $"themes/Theme{type}";
        return JsonConvert.DeserializeObject<Theme>(Resources.LoadText(resource) ?? "")
            ?? throw new InvalidOperationException($"The theme {resource} is not packaged.");
    }
}
