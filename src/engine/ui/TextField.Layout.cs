/*
 * Builds the parts of a text field and keeps them in place. Build puts the labels in a clipping
 * window and the caret mark inside the label, so that it moves with the text. Arrange runs every
 * frame from Update and derives the layout from runes and caret; scroll carries over from frame to
 * frame, so the text shifts no further than it must.
 */
namespace Lumivale.Engine;

public partial class TextField
{
    const float Padding = 16;
    const float CaretWidth = 2;
    const double BlinkSeconds = 1;

    readonly Node window = new("Window") { ClipsChildren = true };
    readonly Image caretMark = new() { Name = "Caret", Alpha = 0 };
    double blinkStartSeconds;
    Vector2 scroll;

    public Image Background { get; } = new(Shapes.RoundedRect(12)) { Name = nameof(Background) };

    /// <summary>Shows the text; for its colour and weight.</summary>
    public Label Label { get; }

    /// <summary>Shows while the field is empty.</summary>
    public Label Placeholder { get; }

    static Label PlainLabel(string text, float fontSize, Color color) =>
        new(text, fontSize) { Color = color, Weight = FontWeight.Regular, Align = TextAlign.Left, ReadsMarkup = false };

    void Build()
    {
        Size = new Vector2(400, 64);
        Add(Background.Stretched());
        Add(window.Stretched(Padding / 2).With(Placeholder, Label.With(caretMark.Anchored(Anchor.TopLeft))));
    }

    /// <summary>Places the text so that the caret is in view.</summary>
    void Arrange()
    {
        Vector2 room = window.Rect.Size - new Vector2(Padding, 0);
        Vector2 dock = IsMultiline ? Anchor.TopLeft : Anchor.Left;
        Label.Docked(dock).Sized(IsMultiline ? room.X : 0, 0);
        Placeholder.Docked(dock).Sized(Label.Size.X, 0).At(Padding / 2, 0);
        Placeholder.Active = runes.Count == 0;

        Vector2 place = Label.CaretAt(caret) - Label.Rect.PointAt(Anchor.TopLeft);
        var center = new Vector2(place.X, -place.Y);
        var reach = new Vector2(0, Label.FontSize * TextLayout.LineHeight / 2);
        // Moves scroll just enough to show the caret: with 300 of room and the caret at 450, 0
        // becomes 150. If the line is taller than the room, its top wins.
        scroll = Vector2.Min(Vector2.Max(scroll, center + reach - room), center - reach);
        // Zero is applied last, as text shorter than the room makes the other limit negative.
        scroll = Vector2.Max(Vector2.Min(scroll, Label.TextSize - room), Vector2.Zero);
        Label.At(Padding / 2 - scroll.X, IsMultiline ? scroll.Y : 0);

        caretMark.At(place.X, place.Y).Sized(CaretWidth, Label.FontSize).Tinted(Label.Color);
        // Lit for the first half of each second. MoveCaret restarts the count, so the caret shows
        // right after a move.
        caretMark.Alpha = IsFocused && (Time.Real - blinkStartSeconds) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
    }
}
