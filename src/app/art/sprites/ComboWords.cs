/// <summary>The praise for each length of combo. A word's sprite and its sound share one name.</summary>
public static class ComboWords
{
    public const int FirstCombo = 3;
    public const int LastCombo = 20;

    static readonly (string Word, Color Color)[] Ranks =
    [
        ("Good", Palette.Green), ("Great", Palette.Teal), ("Super", Palette.Blue), ("Excellent", Palette.Pink),
        ("Amazing", Palette.Orange), ("Fantastic", Palette.Coral), ("Incredible", Palette.Violet),
        ("Legendary", Palette.Gold),
    ];

    /// <summary>Named like "x3_good", shortest combo first.</summary>
    public static IReadOnlyList<Sprite> Words { get; } = ForEachCombo(combo =>
        Lettering.Banner(NameOf(combo), RankOf(combo).Word + "!", 600, 96, RankOf(combo).Color));

    /// <summary>Named like "combo_3", shortest combo first.</summary>
    public static IReadOnlyList<Sprite> Numbers { get; } = ForEachCombo(combo =>
        Lettering.Banner($"combo_{combo}", $"{combo}", 120, 76, Palette.Gold));

    /// <summary>The word that stands beside the number.</summary>
    public static Sprite Caption { get; } = Lettering.Banner("text_combo", "COMBO", 220, 50, Color.White);

    public static string NameOf(int combo) => $"x{combo}_{RankOf(combo).Word.ToLowerInvariant()}";

    static (string Word, Color Color) RankOf(int combo) => Ranks[Math.Min(combo - FirstCombo, Ranks.Length - 1)];

    static List<Sprite> ForEachCombo(Func<int, Sprite> make)
    {
        List<Sprite> sprites = [];
        for (int combo = FirstCombo; combo <= LastCombo; combo++)
            sprites.Add(make(combo));
        return sprites;
    }
}
