/// <summary>Holds the selected start level and dresses the game in its theme. Its node is the sky.</summary>
public sealed partial class ThemeManager : Component
{
    const string SelectedThemeKey = "SelectedTheme";

    public static readonly Color toggle_on_color = Color.Hex(VQConst.toggle_on_color);
    public static readonly Color toggle_off_color = Color.Hex(VQConst.toggle_off_color);

    static readonly List<Image> theme_popup_bgs = [];

    static Dictionary<THEME_TYPE, Theme>? themeDict;

    public static event Action<Theme>? OnChangedTheme;

    public static ThemeManager? Instance => Scene.FindFirst<ThemeManager>(includeInactive: true);

    public static IReadOnlyDictionary<THEME_TYPE, Theme> ThemeDict => themeDict ??= new()
    {
        [THEME_TYPE.LV5] = Theme.Load(THEME_TYPE.LV5),
        [THEME_TYPE.LV10] = Theme.Load(THEME_TYPE.LV10),
        [THEME_TYPE.LV15] = Theme.Load(THEME_TYPE.LV15),
    };

    // A challenge plays in a theme of its own, which is not the player's choice of a start level for the next game.
    static THEME_TYPE? worn;

    /// <summary>The theme that the game wears, and whose rules a new game starts by.</summary>
    public static Theme CurrentTheme => ThemeDict[worn ?? SelectedTheme];

    /// <summary>
    /// The start level that the player chose. Setting it, even to the value it has, applies its theme to every screen,
    /// in place of any that a challenge wears.
    /// </summary>
    public static THEME_TYPE SelectedTheme
    {
        get
        {
            // A damaged setting must not keep the game from starting.
            var stored = (THEME_TYPE)Prefs.GetInt(SelectedThemeKey, (int)THEME_TYPE.LV5);
            return stored is THEME_TYPE.LV10 or THEME_TYPE.LV15 ? stored : THEME_TYPE.LV5;
        }
        set
        {
            Prefs.SetInt(SelectedThemeKey, (int)value);
            worn = null;
            Apply();
        }
    }

    /// <summary>
    /// Dresses the game in the theme of a level without selecting it, as a challenge is played in its own; null puts
    /// the selected level's theme back on.
    /// </summary>
    public static void Wear(THEME_TYPE? theme)
    {
        if (theme == worn)
            return;

        worn = theme;
        Apply();
    }

    /// <summary>A nearly opaque, themed cover of the whole window, for the screen of that name.</summary>
    public static Image PopupBackground(string name)
    {
        var background = new Image().Named(name).FillingScreen();
        theme_popup_bgs.Add(background);
        Tint(background);
        return background;
    }

    protected override void OnCreate()
    {
        Palette.Use(CurrentTheme.Palette);
        ShowLevelEffect();
    }

    static void Apply()
    {
        Palette.Use(CurrentTheme.Palette);
        OnChangedTheme?.Invoke(CurrentTheme);
        theme_popup_bgs.ForEach(Tint);
        Instance?.ShowLevelEffect();
    }

    static void Tint(Image background)
    {
        var color = CurrentTheme.tileColor;
        float adjustment = background.Name switch
        {
            "StorePopup" => 0.05f,
            "TapToContinue" => -0.1f,
            _ => 0,
        };
        background.Color = color.WithAlpha(color.A - (1 - VQConst.popup_bg_transparency) + adjustment);
    }

    void ShowLevelEffect() => lv15Effect.Active = CurrentTheme.type == THEME_TYPE.LV15;
}
