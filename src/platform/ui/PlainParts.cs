namespace Lumivale.StandIns;

/// <summary>The small pieces that screens in the plain look are put together from.</summary>
public static class PlainParts
{
    /// <summary>The room inside a <see cref="Well"/> of the default width.</summary>
    public const float WellContentWidth = PlainTheme.ContentWidth - 2 * PlainTheme.Gap;

    const float TintAlpha = 0.12f;

    // Left free on both sides, so that the content stays centred.
    const float ScrollBarRoom = 16;

    /// <summary>Dims the whole window and keeps the pointer from what lies beneath.</summary>
    public static Image Curtain() =>
        new Image(PlainTheme.Curtain) { Name = "Curtain", PointerRole = PointerRole.Control }.FillingScreen();

    /// <summary>A rounded fill behind the whole of its parent.</summary>
    public static Image Backing(Color color, float radius = PlainTheme.ControlRadius) =>
        new Image(Shapes.RoundedRect(radius)).Tinted(color).Stretched();

    public static Image Divider(float width = PlainTheme.ContentWidth) => new Image(PlainTheme.Line).Sized(width, 2);

    /// <summary>A grey panel that sets its children apart.</summary>
    public static Column Well(float width = PlainTheme.ContentWidth) =>
        new Column(PlainTheme.Gap / 2) { Padding = new Vector2(PlainTheme.Gap), Size = new Vector2(width, 0) }
            .With(Backing(PlainTheme.Well));

    /// <summary>An icon on a disc of its own colour, to head a card.</summary>
    public static Node Emblem(Sprite icon, Color color, float size = 104) => new Node("Emblem").Sized(size).With(
        new Image(Shapes.Circle).Tinted(color.WithAlpha(TintAlpha)).Stretched(),
        new Image(icon).Tinted(color).Sized(size * 0.54f));

    /// <summary>A short remark in a capsule, such as a stand-in's word that nothing real happens.</summary>
    public static Row Tag(string text, Color color) => new Row { Padding = new Vector2(22, 10) }.With(
        Backing(color.WithAlpha(TintAlpha), float.MaxValue),
        PlainText.Caption(text, width: 0).Tinted(color));

    /// <summary>A view as tall as its content is now, up to a height beyond which it scrolls.</summary>
    public static ScrollView Scroll(Node content, float maxHeight)
    {
        Vector2 size = content.Rect.Size;
        return new ScrollView(content).Sized(size.X + 2 * ScrollBarRoom, Math.Min(size.Y, maxHeight));
    }

    public static TextField Field(
        string placeholder, float width = PlainTheme.ContentWidth, float height = PlainTheme.ControlHeight)
    {
        TextField field = new TextField(placeholder, fontSize: 29).Sized(width, height);
        field.Background.Sprite = Shapes.RoundedRect(PlainTheme.ControlRadius);
        field.Label.Color = PlainTheme.Ink;
        field.Placeholder.Color = PlainTheme.FaintInk;
        Image rim = new Image(Shapes.RoundedOutline(PlainTheme.ControlRadius, 3)).Stretched();
        return field.With(rim).EveryFrame(() => rim.Color = field.IsFocused ? PlainTheme.Accent : PlainTheme.Line);
    }

    /// <summary>A line of text with a switch at its end; a click anywhere on it flips the switch.</summary>
    public static Toggle Switch(string text, bool isOn, Action<bool>? onChange, float width = PlainTheme.ContentWidth)
    {
        const float TrackWidth = 92, TrackHeight = 52;
        Toggle toggle = new Toggle(isOn, onChange) { Name = text, PressedScale = 0.99f }.Sized(width, 80).With(
            PlainText.Body(text, width - TrackWidth - PlainTheme.Gap, TextAlign.Left).Docked(Anchor.Left),
            new Image(Shapes.RoundedRect(TrackHeight)).Sized(TrackWidth, TrackHeight).Docked(Anchor.Right)
                .Assign(out Image track)
                .With(new Image(Shapes.Circle).Sized(TrackHeight - 10).Assign(out Image knob)));
        toggle.StateShown += Show;
        Show(isOn);
        return toggle;

        void Show(bool on)
        {
            track.Color = on ? PlainTheme.Accent : PlainTheme.Line;
            knob.At((on ? 1 : -1) * (TrackWidth - TrackHeight) / 2, 0);
        }
    }
}
