using Lumivale.StandIns;
using Quorvel;

namespace CorlaModule.QVConsent;

/// <summary>Lets the player change the choice about targeted ads. Each click is stored at once.</summary>
public sealed class ConsentTargetingAds : ConsentWindow
{
    Toggle targetingAdsToggle = null!;

    public event Action? OnDidClickSave;

    public void Initialize() => targetingAdsToggle.SetQuietly(Platform.IsTargetingAdsAgreed);

    public void OnClickTargetingAdsToggle(Toggle toggle) => Platform.IsTargetingAdsAgreed = toggle.IsOn;

    public void OnClickSaveButton() => OnDidClickSave?.Invoke();

    // The toggle is stored as it is clicked, so closing the window, or going back, keeps it just as saving does.
    protected override void Update()
    {
        if (EscapePressed)
            OnClickSaveButton();
    }

    [Template(nameof(ConsentTargetingAds))]
    static Node Build() => new ConsentTargetingAds().Layout();

    Node Layout() => ConsentLook.Window(
        this,
        ConsentLook.Heading(PlainIcons.Sliders, PlainTheme.Accent, "TargetingAds_Title", "Consent_AdsNote"),
        [
            ConsentLook.Tick(
                "ConsentAds", "Consent_Ads", _ => OnClickTargetingAdsToggle(targetingAdsToggle),
                out targetingAdsToggle),
            ConsentLook.Primary("TargetingAds_Save", OnClickSaveButton),
        ],
        onClose: OnClickSaveButton);
}
