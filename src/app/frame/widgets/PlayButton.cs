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

    void Apply(Theme theme)
    {
        costRoot.Active = theme.startCost > 0;
        if (theme.startCost > 0)
            costText.Text = theme.startCost.ToString(CultureInfo.InvariantCulture);
        buttonImage.Sprite = theme.longButtonSprite;
    }
}
