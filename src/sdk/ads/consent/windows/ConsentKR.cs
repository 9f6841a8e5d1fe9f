namespace CorlaModule.QVConsent;

/// <summary>Asks for the terms and the privacy policy separately, as Korea requires, and about targeted ads.</summary>
public sealed class ConsentKR : TermsWindow
{
    Toggle tosToggle = null!;
    Toggle privacyPolicyToggle = null!;
    Toggle targetingAdsToggle = null!;

    protected override bool CanStart => tosToggle.IsOn && privacyPolicyToggle.IsOn;

    protected override bool? AgreesToTargetingAds => targetingAdsToggle.IsOn;

    public void OnClickTermsOfServiceToggle(bool isOn) => UpdateStartButton();

    public void OnClickProtectionPolicyToggle(bool isOn) => UpdateStartButton();

    [Template("ConsentKR_Portrait")]
    static Node BuildPortrait() => new ConsentKR().Layout(isLandscape: false);

    [Template("ConsentKR_Landscape")]
    static Node BuildLandscape() => new ConsentKR().Layout(isLandscape: true);

    // The automation tool finds both required ticks at one path, so their rows share a name.
    Node Layout(bool isLandscape) => ConsentLook.Window(
        this,
        Welcome("ConsentKR_Intro", "Consent_AdsNote"),
        [
            ConsentLook.Tick("ConsentTOS", "ConsentKR_Terms", OnClickTermsOfServiceToggle, out tosToggle),
            ConsentLook.Tick("ConsentTOS", "ConsentKR_Privacy", OnClickProtectionPolicyToggle, out privacyPolicyToggle),
            ConsentLook.Tick("ConsentAds", "ConsentKR_Ads", _ => UpdateStartButton(), out targetingAdsToggle),
            StartButton,
        ],
        isLandscape);
}
