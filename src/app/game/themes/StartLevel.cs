/// <summary>The chooser of the start level, with a ribbon on the level that the game recommends.</summary>
public sealed partial class StartLevel : Component
{
    const string RecommendLevelKey = "RECOMMENDED_LEVEL_KEY";
    const int NoRecommendation = (int)THEME_TYPE.LV5;
    const string RecommendText = "Try this level for a higher score!";
    const float RecommendHoldSeconds = 3;
    const float LockHoldSeconds = 1;

    static readonly List<StartLevel> instances = [];

    /// <summary>10 or 15; 5 stands for no recommendation.</summary>
    public static int RecommendLevel
    {
        get => Prefs.GetInt(RecommendLevelKey, NoRecommendation);
        set => Prefs.SetInt(RecommendLevelKey, value);
    }

    /// <summary>Marks the level on every chooser and selects it, locked or not.</summary>
    public static void SetRecommendedLevel(int level)
    {
        RecommendLevel = level;
        instances.ForEach(chooser => chooser.ShowRibbon());
        ThemeManager.SelectedTheme = (THEME_TYPE)level;
    }

    public static void UnsetRecommendedLevel()
    {
        RecommendLevel = NoRecommendation;
        instances.ForEach(chooser => chooser.ShowRibbon());
    }

    public void OnClickLevel(int level)
    {
        SimpleSound.Play("button");
        if (IsLocked(level))
        {
            ShowMessage($"Reach {level} Unlock", level, LockHoldSeconds);
            return;
        }

        ThemeManager.SelectedTheme = (THEME_TYPE)level;
        HideRecommendMessage();
        ShowRecommendMessageIfAvailable();
    }

    /// <summary>Shows the message for a few seconds if the selected level is the recommended one.</summary>
    public void ShowRecommendMessageIfAvailable()
    {
        int level = (int)ThemeManager.SelectedTheme;
        if (ribbons[IndexOf(level)].Active)
            ShowMessage(RecommendText, level, RecommendHoldSeconds);
    }

    // The chooser's own bubble points at the button that it speaks of. The lock notice uses it too: a toast at the
    // standard height would cover the title above the chooser, in the same place whichever level was tapped.
    void ShowMessage(string text, int level, float holdSeconds)
    {
        HideRecommendMessage();
        recommendText.Text = text;
        triangle.Position = triangle.Position.WithX(buttons[IndexOf(level)].Position.X);
        recommendRoot.Alpha = 0;
        recommendRoot.Active = true;
        new Sequence()
            .Append(recommendRoot.FadeTo(1, 0.5f))
            .AppendInterval(holdSeconds)
            .Append(recommendRoot.FadeTo(0, 1))
            .AppendCallback(() => recommendRoot.Active = false)
            .WithId(recommendRoot.Id);
    }

    protected override void OnCreate()
    {
        ThemeManager.OnChangedTheme += PlaceShine;
        PlaceShine(ThemeManager.CurrentTheme);
        ShowRibbon();
    }

    protected override void OnEnable()
    {
        lv10Lock.Active = IsLocked(10);
        lv15Lock.Active = IsLocked(15);
    }

    protected override void OnDestroy()
    {
        ThemeManager.OnChangedTheme -= PlaceShine;
        instances.Remove(this);
    }

    static int IndexOf(int level) => level / 5 - 1;

    static bool IsLocked(int level) =>
        (level == 10 && !Stackora.didAchieveLv10) || (level == 15 && !Stackora.didAchieveLv15);

    void ShowRibbon()
    {
        for (int i = 0; i < ribbons.Length; i++)
            ribbons[i].Active = RecommendLevel != NoRecommendation && i == IndexOf(RecommendLevel);
    }

    void PlaceShine(Theme theme)
    {
        checker.Sprite = SpriteCollection.GetSprite($"light_level_{(int)theme.type}");
        checker.LocalPosition = buttons[IndexOf((int)theme.type)].LocalPosition;
    }

    void HideRecommendMessage()
    {
        Tween.KillById(recommendRoot.Id);
        recommendRoot.Active = false;
    }
}
