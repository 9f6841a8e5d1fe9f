namespace CorlaModule.Utility;

/// <summary>A tint laid over a graphic's own colour, which the graphic's owner may still change.</summary>
sealed class GraphicTint(Graphic graphic)
{
    Color ownColor;
    Color? shownColor;
    Color tint = Color.White;
    Tween? fade;

    public void CrossFade(Color goal, float seconds)
    {
        fade?.Kill();
        if (seconds > 0)
            fade = Tween.To(() => tint, Show, goal, seconds).WithEase(Ease.Linear).WithTarget(graphic).OnRealTime();
        else
            Show(goal);
    }

    void Show(Color value)
    {
        if (graphic.Color != shownColor)
            ownColor = graphic.Color;
        tint = value;
        shownColor = graphic.Color = ownColor * tint;
    }
}
