namespace Lumivale.StandIns;

/// <summary>The questions and the message form. Its result says whether a message was saved.</summary>
/// <param name="saveMessage">False when the message could not be written.</param>
sealed partial class HelpScreen(bool startsWithFaq, Func<string, bool> saveMessage)
    : SystemScreen<bool>(nameof(HelpScreen), coversGame: true)
{
    bool hasSaved;

    protected override void OnEscape()
    {
        if (form.Active && startsWithFaq)
            ShowForm(false);
        else
            Close();
    }

    void Close() => Finish(hasSaved);

    void ShowForm(bool isShown)
    {
        questions.Active = !isShown;
        form.Active = isShown;
    }

    void OnDraftChanged(string text)
    {
        save.Interactable = !string.IsNullOrWhiteSpace(text);
        outcome.Text = "";
    }

    void Save()
    {
        if (!saveMessage(draft.Text.Trim()))
        {
            outcome.Tinted(PlainTheme.Danger).Text = "The message could not be saved. Please try again.";
            return;
        }

        hasSaved = true;
        draft.Text = "";
        outcome.Tinted(PlainTheme.Success).Text = "Thank you! Your message is saved.";
    }
}
