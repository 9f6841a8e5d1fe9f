/*
 * Adds a window list to the language list of the cheat pad. Either choice acts on the current
 * consent canvas, then closes the pad and lays out the uncovered texts.
 */
using CorlaModule.CheatPad;
using WindowType = CorlaModule.QVConsent.QVConsentBehaviour.WindowType;

namespace CorlaModule.QVConsent;

/// <summary>Lets a tester open any consent window, in any language.</summary>
public sealed class QVConsentCheatView() : LanguageCheatView(languages)
{
    static readonly SystemLanguage[] languages =
    [
        SystemLanguage.English, SystemLanguage.Japanese, SystemLanguage.Chinese, SystemLanguage.German,
        SystemLanguage.Russian, SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Portuguese,
        SystemLanguage.Italian,
    ];

    /// <summary>
    /// The index is cast straight to WindowType, which works because the values run from 0 without
    /// gaps in name-list order: index 3 is TargetingAds.
    /// </summary>
    readonly DropDown windowDropdown = List("Windows", Enum.GetNames<WindowType>());

    public void SelectWindow(int index)
    {
        QVConsentBehaviour.Instance.ShowWindow((WindowType)index);
        Uncover(QVConsentBehaviour.Instance.Node);
    }

    public void SelectLanguage(int index)
    {
        ChangeLanguage(index);
        Uncover(QVConsentBehaviour.Instance.Node);
    }

    protected override void OnLanguageChosen(int index) => SelectLanguage(index);

    /// <summary>
    /// Subscribed once for the view's life, unlike the language list, which the base class connects
    /// on enable and disconnects on disable.
    /// </summary>
    protected override void OnCreate() => windowDropdown.Changed += SelectWindow;

    [Template(nameof(QVConsentCheatView))]
    static Node Build()
    {
        var view = new QVConsentCheatView();
        return view.Layout(CheatPadPage.Note("Window"), view.windowDropdown);
    }
}
