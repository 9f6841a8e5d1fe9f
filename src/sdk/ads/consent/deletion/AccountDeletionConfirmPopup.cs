using System.Text;
using System.Text.RegularExpressions;
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>The second confirmation: a word that must be typed exactly.</summary>
public sealed class AccountDeletionConfirmPopup() : AccountDeletionQuestion("DeletionConfirm_Agree")
{
    internal const string ResourceName = "AccountDeletion/AccountDeletionConfirm";

    readonly TextField inputField = PlainParts.Field("", ConsentLook.Width, 80).Named("AccountDeletionConfirm_Input");

    // The same in every language: the field takes only the letters A to Z.
    readonly Label confirmAnswer = PlainText.Title("CONFIRM", ConsentLook.Width).Tinted(PlainTheme.Danger);

    protected override bool CanAgree => inputField.Text == confirmAnswer.Text;

    protected override void OnCreate()
    {
        inputField.Accepts = Rune.IsLetterOrDigit;
        inputField.Changed += CheckInputStatus;
    }

    // The click that opens the popup is over by now, and cannot take the keyboard away again.
    protected override void OnStart() => inputField.Focus();

    [Template(ResourceName)]
    static Node Build() => new AccountDeletionConfirmPopup().Layout();

    void CheckInputStatus(string text)
    {
        string letters = Regex.Replace(text, "[^a-zA-Z]", "");
        if (letters != text)
            inputField.Text = letters;
        UpdateAgreeButton();
    }

    // The automation tool finds the field by its path.
    Node Layout() => ConsentLook.Window(
        this,
        ConsentLook.Heading(PlainIcons.Warning, PlainTheme.Danger, "DeletionConfirm_Title", "DeletionConfirm_Text"),
        [new Column(gap: 12) { confirmAnswer, inputField }.Named("Consent"), agreeBtn, closeBtn]);
}
