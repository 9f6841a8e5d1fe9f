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

    public static Theme CurrentTheme => ThemeDict[SelectedTheme];

    /// <summary>Setting it, even to the value it has, applies the theme to every screen.</summary>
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
            Palette.Use(CurrentTheme.Palette);
            OnChangedTheme?.Invoke(CurrentTheme);
            theme_popup_bgs.ForEach(Tint);
            Instance?.ShowLevelEffect();
        }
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

    void ShowLevelEffect() => lv15Effect.Active = SelectedTheme == THEME_TYPE.LV15;
}
