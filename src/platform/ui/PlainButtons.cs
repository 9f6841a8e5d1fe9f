namespace Lumivale.StandIns;

/// <summary>Buttons in the plain look. Each is named after its text, and fades while it is not interactable.</summary>
public static class PlainButtons
{
    /// <summary>The width of each of two buttons side by side in a card.</summary>
    public const float HalfWidth = (PlainTheme.ContentWidth - PlainTheme.Gap) / 2;

    const float DisabledAlpha = 0.4f;
    const float SmallestTarget = 64;

    public static Button Primary(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Filled(text, onClick, width, PlainTheme.Accent, Color.White);

    public static Button Secondary(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Filled(text, onClick, width, PlainTheme.Well, PlainTheme.Ink);

    public static Button Danger(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Filled(text, onClick, width, PlainTheme.Danger, Color.White);

    /// <summary>Text alone, for links and for choices that should not draw the eye.</summary>
    public static Button Link(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Make(text, onClick, width, SmallestTarget).With(Caption(text, 27, PlainTheme.Accent));

    /// <summary>A round button with a cross, named "Close".</summary>
    public static Button Close(Action? onClick) => Make("Close", onClick, 80, 80).With(
        new Image(Shapes.Circle).Sized(SmallestTarget).Tinted(PlainTheme.Well),
        new Image(PlainIcons.Close).Sized(36).Tinted(PlainTheme.SoftInk));

    static Button Filled(string text, Action? onClick, float width, Color fill, Color ink) =>
        Make(text, onClick, width, PlainTheme.ControlHeight).With(
            PlainParts.Backing(fill),
            Caption(text, 30, ink));

    static Button Make(string name, Action? onClick, float width, float height)
    {
        var button = new Button(onClick) { Name = name, Size = new Vector2(width, height), PressedScale = 0.97f };
        button.InteractableChanged += isInteractable => button.Alpha = isInteractable ? 1 : DisabledAlpha;
        return button;
    }

    static Label Caption(string text, float fontSize, Color ink) =>
        new Label(text, fontSize) { Weight = FontWeight.Bold, Color = ink, ShrinkToFit = true }.Stretched(10);
}
