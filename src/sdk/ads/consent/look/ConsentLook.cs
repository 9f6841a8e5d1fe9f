using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>
/// The parts of the consent windows. Each text is given by its key in "QVConsentLocalization", which becomes the name
/// of its label; the canvas's localizer fills in the words.
/// </summary>
static class ConsentLook
{
    /// <summary>The width of everything on a board.</summary>
    public const float Width = 500;

    const float BoardMargin = 40;
    const float ScreenMargin = 30;
    const float Gap = 18;
    const float TextSize = 25;
    const float MaxTextHeight = 340;
    const float ScrollBarRoom = 32;
    const float BoxSize = 44;
    const float RowPadding = 18;
    const float CloseInset = 12;

    /// <summary>A hidden window: a curtain and a board that tells something, then asks for an answer.</summary>
    /// <param name="isLandscape">Sets the two halves side by side.</param>
    /// <param name="onClose">Puts a close button in the board's corner; without it the window must be answered.</param>
    public static Node Window(
        Component owner, Node[] telling, Node[] asking, bool isLandscape = false, Action? onClose = null)
    {
        PlainCard board = isLandscape
            ? new PlainCard(2 * Width + 3 * BoardMargin)
            {
                new Row(Gap) { new Column(Gap).With(telling), new Column(Gap).With(asking) },
            }
            : new PlainCard(Width + 2 * BoardMargin).With(telling).With(asking);
        board.Gap = Gap;
        if (onClose != null)
            board.Add(PlainButtons.Close(onClose).Docked(Anchor.TopRight).At(-CloseInset, -CloseInset));
        Node window = new Node { StopsEscape = true }.Stretched().Hidden();
        return window.With(PlainParts.Curtain(), board.Named("Board")).With(owner).With(new Fitter(board));
    }

    /// <summary>An emblem, a title and a text that may hold links, and scrolls when it is long.</summary>
    public static Node[] Heading(Sprite icon, Color color, string titleKey, params string[] textKeys) =>
    [
        PlainParts.Emblem(icon, color, 96),
        Keyed(PlainText.Title(titleKey, Width), ConsentFonts.Bold, fontSize: 36),
        new TextScroll(new Column(Gap) { Padding = new Vector2(0, Gap / 3) }
            .With(Array.ConvertAll(textKeys, Text)).With(new ConsentTextLinker())),
    ];

    /// <summary>A statement to tick; a click anywhere on it counts.</summary>
    public static Node Tick(string name, string key, Action<bool> onChange, out Toggle toggle)
    {
        const float TextWidth = Width - BoxSize - 3 * RowPadding;
        Image mark = new Image(Shapes.RoundedRect(12)).Named("Checkmark").Tinted(PlainTheme.Accent).Stretched()
            .With(new Image(PlainIcons.Check).Sized(34)).Faded(0);
        Image box = new Image(Shapes.RoundedRect(12)).Named("Background").Sized(BoxSize).With(
            new Image(Shapes.RoundedOutline(12, 3)).Tinted(PlainTheme.DisabledInk).Stretched(), mark);
        Label text = Keyed(PlainText.Body(key, TextWidth, TextAlign.Left), ConsentFonts.Regular, TextSize);

        toggle = new Toggle(false, onChange) { PressedScale = 1 }.Stretched()
            .With(box.Docked(Anchor.Left).At(RowPadding, 0));
        toggle.StateShown += isOn => mark.Alpha = isOn ? 1 : 0;
        return new Row { Padding = new Vector2(RowPadding), Justify = Alignment.End }.Named(name).Sized(Width, 80)
            .With(PlainParts.Backing(PlainTheme.Well), text.Tinted(PlainTheme.Ink), toggle);
    }

    public static Button Primary(string key, Action onClick) => Captioned(PlainButtons.Primary(key, onClick, Width));

    public static Button Danger(string key, Action onClick) => Captioned(PlainButtons.Danger(key, onClick, Width));

    public static Button Secondary(string key, Action onClick) =>
        Captioned(PlainButtons.Secondary(key, onClick, Width));

    /// <summary>For a button that waits for ticks or a typed word.</summary>
    public static Button Disabled(this Button button)
    {
        button.Interactable = false;
        return button;
    }

    static Node Text(string key) => Keyed(PlainText.Body(key, Width), ConsentFonts.Regular, TextSize);

    static Button Captioned(Button button)
    {
        Keyed(button.GetInChildren<Label>()!, ConsentFonts.Bold, fontSize: 28);
        return button.Sized(Width, 80);
    }

    static Label Keyed(Label label, FontMaterial material, float fontSize)
    {
        label.Material = material;
        label.FontSize = fontSize;
        return label.Named(label.Text);
    }

    /// <summary>As tall as its text, in whatever language, up to a height beyond which it scrolls.</summary>
    sealed class TextScroll(Node text) : ScrollView(text)
    {
        protected override Vector2 OwnSize => new(Width + ScrollBarRoom, Math.Min(Content.Rect.Height, MaxTextHeight));
    }

    /// <summary>Shrinks a board that is too large for its canvas, as an upright one is on a wide screen.</summary>
    sealed class Fitter(Node board) : Component
    {
        protected override void OnEnable() => LateUpdate();

        protected override void LateUpdate()
        {
            Vector2 fit = (Node.Rect.Size - new Vector2(2 * ScreenMargin)) / board.Rect.Size;
            board.Scale = Math.Min(1, Math.Min(fit.X, fit.Y));
        }
    }
}
