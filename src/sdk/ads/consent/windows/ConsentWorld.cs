/*
 * Builds a first-run window whose start button follows one tick: each change of the toggle makes
 * the base class read CanStart again.
 */
namespace CorlaModule.QVConsent;

/// <summary>Asks for the terms alone.</summary>
public sealed class ConsentWorld : TermsWindow
{
    Toggle termsOfServiceToggle = null!;

    protected override bool CanStart => termsOfServiceToggle.IsOn;

    /// <summary>
    /// The argument is not used: CanStart reads the toggle itself.
    /// </summary>
    public void OnValueChangeTermsOfServiceToggle(bool isOn) => UpdateStartButton();

    [Template(nameof(ConsentWorld))]
    static Node Build() => new ConsentWorld().Layout();

    Node Layout() => ConsentLook.Window(
        this,
        Welcome("Consent_Intro"),
        [
            ConsentLook.Tick(
                "ConsentTOS", "Consent_Terms", OnValueChangeTermsOfServiceToggle, out termsOfServiceToggle),
            StartButton,
        ]);
}
