/// <summary>A button whose label fades to half while it is pressed or cannot be used.</summary>
public class ButtonTransition : SlabButton
{
    const float DimAlpha = 0.5f;
    const float FadeSeconds = 0.2f;

    /// <summary>
    /// Stays true while the pointer is dragged off the button, so that coming back dims the label
    /// again.
    /// </summary>
    bool pressed;

    public ButtonTransition(string text, ButtonStyle style, Action? onClick = null) : base(text, style, onClick)
    {
        PointerDown += _ => Follow(pressed = true);
        PointerUp += _ => Follow(pressed = false);
        PointerEnter += _ => FollowIfPressed(isDown: true);
        PointerExit += _ => FollowIfPressed(isDown: false);
        InteractableChanged += isUsable => SetAlpha(isUsable ? 1 : DimAlpha);
    }

    /// <summary>The label that fades.</summary>
    public new Label Text => Label;

    public int ID => Id;

    public void SetAlpha(float alpha)
    {
        // Ends the previous fade where it stands, so that two fades never pull at the label
        // together.
        Tween.KillById(ID);
        Text.FadeTo(alpha, FadeSeconds).WithId(ID);
    }

    void FollowIfPressed(bool isDown)
    {
        if (pressed)
            Follow(isDown);
    }

    void Follow(bool isDown)
    {
        // An unusable button ignores presses, or a release would brighten its dimmed label.
        if (Interactable)
            SetAlpha(isDown ? DimAlpha : 1);
    }
}
