/// <summary>A button whose label fades to half while it is pressed or cannot be used.</summary>
public class ButtonTransition : Button
{
    const float DimAlpha = 0.5f;
    const float FadeSeconds = 0.2f;

    Label? text;
    bool pressed;

    public ButtonTransition(Action? onClick = null) : base(onClick)
    {
        PointerDown += _ => Follow(pressed = true);
        PointerUp += _ => Follow(pressed = false);
        PointerEnter += _ => FollowIfPressed(isDown: true);
        PointerExit += _ => FollowIfPressed(isDown: false);
        InteractableChanged += isUsable => SetAlpha(isUsable ? 1 : DimAlpha);
    }

    public Label? Text => text ??= GetInChildren<Label>(includeInactive: true);

    public int ID => Id;

    public void SetAlpha(float alpha)
    {
        Tween.KillById(ID);
        Text?.FadeTo(alpha, FadeSeconds).WithId(ID);
    }

    void FollowIfPressed(bool isDown)
    {
        if (pressed)
            Follow(isDown);
    }

    void Follow(bool isDown)
    {
        if (Interactable)
            SetAlpha(isDown ? DimAlpha : 1);
    }
}
