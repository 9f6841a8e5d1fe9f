/*
 * Lays out the help page as two panels, a list of folding questions and a form for writing a
 * message. Build makes both at once and ShowForm then picks between them, at the start from
 * startsWithFaq and later from the buttons that lead from one panel to the other. The fields are
 * filled through Assign while the panels are built, so whatever touches them has to run after
 * that.
 */
namespace Lumivale.StandIns;

sealed partial class HelpScreen
{
    const float Width = 632;
    /// <summary>
    /// 632 less an inset of 28 on both sides leaves 576.
    /// </summary>
    const float TextWidth = Width - 2 * Inset;
    const float Inset = 28;
    const float FooterHeight = 152;
    const float QuestionHeight = 96;
    const float ChevronSize = 36;

    static readonly Sprite Chevron = Shapes.Glyph("Chevron", "M6 9l6 6 6-6", strokeWidth: 2);

    /// <summary>
    /// These stay null until Build has run, despite their non-nullable types.
    /// </summary>
    Node questions = null!;
    Node form = null!;
    TextField draft = null!;
    Button save = null!;
    Label outcome = null!;

    protected override Node Build()
    {
        var page = new PlainPage("Help", Close);
        page.Body.With(Questions(page.Body.Size).Assign(out questions), Form().Assign(out form));
        draft.Changed += OnDraftChanged;
        // The event reports only later changes, so the handler is run once by hand for the empty
        // draft.
        OnDraftChanged("");
        ShowForm(!startsWithFaq);
        return page;
    }

    Node Questions(Vector2 size)
    {
        var list = new Column(16) { Padding = new Vector2(0, PlainTheme.Gap) };
        for (var i = 0; i < Faq.Entries.Length; i++)
            list.Add(Entry(Faq.Entries[i].Question, Faq.Entries[i].Answer, isOpen: i == 0));

        // FooterHeight both shortens the list and places the divider, which keeps the two in step.
        return new Node("Questions").Stretched().With(
            new ScrollView(list).Sized(size.X - PlainTheme.Gap, size.Y - FooterHeight).Docked(Anchor.Top),
            PlainParts.Divider(Width).Docked(Anchor.Bottom).At(0, FooterHeight),
            PlainButtons.Primary("Write to us", () => ShowForm(true), Width).Docked(Anchor.Bottom).At(0, 36));
    }

    static Column Entry(string question, string answer, bool isOpen)
    {
        var chevron = new Image(Chevron).Sized(ChevronSize).Tinted(PlainTheme.Accent)
            .Anchored(Anchor.Right).At(-Inset - ChevronSize / 2, 0);
        // The empty node is the space below the answer; inside the body, it folds away with it.
        var body = new Column { PlainText.Body(answer, TextWidth, TextAlign.Left), new Node().Sized(Inset) };
        var entry = new Column();
        var header = new Button(Flip) { Name = question, PressedScale = 0.99f }
            .Sized(Width, QuestionHeight)
            .With(PlainText.Heading(question, TextWidth), chevron);
        // Sets the first state without arranging, as the entry has no children or parent yet.
        Show(isOpen);
        return entry.With(PlainParts.Backing(PlainTheme.Paper), header, body);

        void Flip()
        {
            Show(!body.Active);
            // Inner column first: the list places its entries by their new heights, and Reveal
            // needs the final positions.
            entry.Arrange();
            (entry.Parent as Column)?.Arrange();
            entry.GetInParent<ScrollView>()?.Reveal(entry);
        }

        void Show(bool open)
        {
            body.Active = open;
            chevron.Rotation = open ? 180 : 0;
        }
    }

    /// <summary>
    /// Building the form also sets draft, save and outcome; outcome starts empty.
    /// </summary>
    Column Form() => new Column(PlainTheme.Gap) { Name = "Form", Padding = new Vector2(0, 36) }.Docked(Anchor.Top).With(
        PlainText.Heading("What can we help with?", Width),
        new TextField("Tell us what happened") { Name = "Message", IsMultiline = true }
            .Sized(Width, 400).Assign(out draft),
        PlainText.Caption("Your player id, device and purchase totals are attached.", Width, TextAlign.Left),
        PlainParts.Tag("Saved on this device: nothing is sent", PlainTheme.Caution),
        PlainButtons.Primary("Save message", Save, Width).Assign(out save),
        PlainButtons.Link("Common questions", () => ShowForm(false), Width),
        PlainText.Body("", Width).Assign(out outcome));
}
