namespace Lumivale.StandIns;

/// <summary>
/// Buttons in the plain look. Each is named after its text, and is grey while it is not interactable.
/// </summary>
public static class PlainButtons
{
    /// <summary>The width of each of two buttons side by side in a card.</summary>
    public const float HalfWidth = (PlainTheme.ContentWidth - PlainTheme.Gap) / 2;

    const float SmallestTarget = 64;

    public static Button Primary(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Filled(text, onClick, width, PlainTheme.Accent, Color.White);

    public static Button Secondary(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Filled(text, onClick, width, PlainTheme.Well, PlainTheme.Ink);

    public static Button Danger(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Filled(text, onClick, width, PlainTheme.Danger, Color.White);

    /// <summary>Text alone, for links and for choices that should not draw the eye.</summary>
    public static Button Link(string text, Action? onClick, float width = PlainTheme.ContentWidth) =>
        Make(text, onClick, width, SmallestTarget).WithCaption(27, PlainTheme.Accent);

    /// <summary>A round button with a cross, named "Close".</summary>
    public static Button Close(Action? onClick) => Make("Close", onClick, 80, 80).With(
        new Image(Shapes.Circle).Sized(SmallestTarget).Tinted(PlainTheme.Line),
        new Image(PlainIcons.Close).Sized(36).Tinted(PlainTheme.SoftInk));

    static Button Filled(string text, Action? onClick, float width, Color fill, Color ink)
    {
        Image backing = PlainParts.Backing(fill);
        Button button = Make(text, onClick, width, PlainTheme.ControlHeight).With(backing).WithCaption(30, ink);
        button.InteractableChanged += isInteractable => backing.Color = isInteractable ? fill : PlainTheme.Well;
        return button;
    }

    static Button Make(string name, Action? onClick, float width, float height) =>
        new(onClick) { Name = name, Size = new Vector2(width, height), PressedScale = 0.97f };

    static Button WithCaption(this Button button, float fontSize, Color ink)
    {
        var caption = new Label(button.Name, fontSize) { Color = ink, ShrinkToFit = true };
        button.InteractableChanged += isInteractable => caption.Color = isInteractable ? ink : PlainTheme.DisabledInk;
        return button.With(caption.Stretched(10));
    }
}
