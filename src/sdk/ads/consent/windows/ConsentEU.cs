/*
 * Builds the terms window with two ticks, from an upright and a sideways template. Either tick
 * calls UpdateStartButton, but CanStart depends on the terms alone; the choice about ads is only
 * reported.
 */
namespace CorlaModule.QVConsent;

/// <summary>Asks for the terms and about targeted ads, in the consent region when there is no consent form.</summary>
public sealed class ConsentEU : TermsWindow
{
    /// <summary>
    /// Both toggles are null until Layout fills them through Tick's out arguments.
    /// </summary>
    Toggle termsOfServiceToggle = null!;
    Toggle targetingAdsToggle = null!;

    /// <summary>
    /// Terms ticked and ads left open gives true here and false for AgreesToTargetingAds.
    /// </summary>
    protected override bool CanStart => termsOfServiceToggle.IsOn;

    protected override bool? AgreesToTargetingAds => targetingAdsToggle.IsOn;

    public void OnValueChangeTermsOfServiceToggle(bool isOn) => UpdateStartButton();

    public void OnValueChangeTargetingAdsToggle(bool isOn) => UpdateStartButton();

    [Template("ConsentEU_Portrait")]
    static Node BuildPortrait() => new ConsentEU().Layout(isLandscape: false);

    [Template("ConsentEU_Landscape")]
    static Node BuildLandscape() => new ConsentEU().Layout(isLandscape: true);

    Node Layout(bool isLandscape) => ConsentLook.Window(
        this,
        Welcome("Consent_Intro", "Consent_AdsNote"),
        [
            ConsentLook.Tick(
                "ConsentTOS", "Consent_Terms", OnValueChangeTermsOfServiceToggle, out termsOfServiceToggle),
            ConsentLook.Tick("ConsentAds", "Consent_Ads", OnValueChangeTargetingAdsToggle, out targetingAdsToggle),
            StartButton,
        ],
        isLandscape);
}
