using CorlaModule.CheatPad;
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>A tab of the cheat pad that switches the language of the consent module's texts.</summary>
public abstract class LanguageCheatView(SystemLanguage[] languages) : Component
{
    readonly DropDown languageDropdown = List("Languages", Array.ConvertAll(languages, language => $"{language}"));

    // The newest canvas is the one on show: an idle consent canvas may still lie beneath the deletion popups.
    static CustomLocalizationManager? Manager =>
        Scene.FindAll<FindAndLocalizeAllText>() is [.., var newest] ? newest.customLocalizationManager : null;

    protected static DropDown List(string name, string[] options)
    {
        DropDown list = new DropDown(options).Named(name).Sized(CheatPadPage.Width, 64);
        list.Background.Color = PlainTheme.Well;
        return list;
    }

    /// <summary>Closes the pad, and lays out at once the texts that it uncovers.</summary>
    protected static void Uncover(Node? root)
    {
        CheatPadManager.CloseCheatPad();
        foreach (ScrollView scroll in root?.GetAllInChildren<ScrollView>() ?? [])
            (scroll.Content as LineLayout)?.Arrange();
    }

    protected abstract void OnLanguageChosen(int index);

    protected void ChangeLanguage(int index) => Manager?.ChangeLanguage(languages[index]);

    protected override void OnEnable()
    {
        languageDropdown.Index = Array.IndexOf(languages, Manager?.GetLanguage() ?? Application.SystemLanguage);
        languageDropdown.Changed += OnLanguageChosen;
    }

    protected override void OnDisable() => languageDropdown.Changed -= OnLanguageChosen;

    protected Node Layout(params Node[] firstRows) =>
        CheatPadPage.Build(this, [.. firstRows, CheatPadPage.Note("Language"), languageDropdown]);
}
