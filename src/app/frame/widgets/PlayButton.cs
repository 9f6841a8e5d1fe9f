using System.Globalization;

/// <summary>Shows on a play button what the selected start level costs; the button is its node.</summary>
public sealed class PlayButton(Image buttonImage, Node costRoot, Label costText) : Component
{
    protected override void OnCreate()
    {
        ThemeManager.OnChangedTheme += Apply;
        Apply(ThemeManager.CurrentTheme);
    }

    protected override void OnDestroy() => ThemeManager.OnChangedTheme -= Apply;

    // The cost is the selected level's, which is what the button starts, even while a challenge wears another theme.
    void Apply(Theme theme)
    {
        int cost = PaidStart.CostOf(GAME_MODE.BASIC, (int)ThemeManager.SelectedTheme);
        costRoot.Active = cost > 0;
        if (cost > 0)
            costText.Text = cost.ToString(CultureInfo.InvariantCulture);
        buttonImage.Sprite = theme.longButtonSprite;
    }
}
