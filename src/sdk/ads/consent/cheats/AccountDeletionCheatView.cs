/*
 * Connects the language list of the cheat pad to the deletion popups: a choice changes the
 * language, closes the pad and lays out the popup's texts again.
 */
namespace CorlaModule.QVConsent;

/// <summary>Lets a tester see the account-deletion popups in another language.</summary>
public sealed class AccountDeletionCheatView() : LanguageCheatView(accountDeletionLanguages)
{
    /// <summary>
    /// The list shows this order, and its index selects from it: 1 is Korean.
    /// </summary>
    static readonly SystemLanguage[] accountDeletionLanguages =
        [SystemLanguage.English, SystemLanguage.Korean, SystemLanguage.Japanese];

    public void SelectAccountDeletionLanguage(int index)
    {
        ChangeLanguage(index);
        Uncover(Scene.FindFirst<AccountDeletionRootPopup>()?.Node);
    }

    protected override void OnLanguageChosen(int index) => SelectAccountDeletionLanguage(index);

    [Template(nameof(AccountDeletionCheatView))]
    static Node Build() => new AccountDeletionCheatView().Layout();
}
