using Lumivale.StandIns;
using Quorvel;

namespace CorlaModule.QVConsent;

/// <summary>A first-run window, whose start button waits for the required ticks and then stores the answers.</summary>
public abstract class TermsWindow : ConsentWindow
{
    protected TermsWindow() => StartButton = ConsentLook.Primary("Consent_Start", OnClickStartPlayingButton).Disabled();

    public event Action? OnDidClickStartPlaying;

    protected Button StartButton { get; }

    protected abstract bool CanStart { get; }

    /// <summary>The answer about targeted ads; null when this window does not ask.</summary>
    protected virtual bool? AgreesToTargetingAds => null;

    /// <summary>Clears every tick: nothing is ever agreed to in advance.</summary>
    public void Initialize() => Node.GetAllInChildren<Toggle>().ForEach(toggle => toggle.IsOn = false);

    public void OnClickStartPlayingButton()
    {
        if (!CanStart)
            return;

        Platform.IsTOSAgreed = true;
        if (AgreesToTargetingAds is { } isAgreed)
            Platform.IsTargetingAdsAgreed = isAgreed;
        OnDidClickStartPlaying?.Invoke();
    }

    protected static Node[] Welcome(params string[] textKeys) =>
        ConsentLook.Heading(PlainIcons.Shield, PlainTheme.Accent, "Consent_Title", textKeys);

    protected void UpdateStartButton() => StartButton.Interactable = CanStart;
}
