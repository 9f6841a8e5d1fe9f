/*
 * Explains the tracking request in a window with one button, which raises a static event for
 * ATTHelper and then hides the window.
 */
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>Explains the system's tracking request before it comes.</summary>
public sealed class ATTPrePrompt : ConsentWindow
{
    /// <summary>
    /// Static, so one subscription covers the windows of both orientations.
    /// </summary>
    public static event Action? OnDidClickContinue;

    public void OnClickConitinue()
    {
        OnDidClickContinue?.Invoke();
        Hide();
    }

    internal Node Layout(bool isLandscape) => ConsentLook.Window(
        this,
        ConsentLook.Heading(PlainIcons.Sliders, PlainTheme.Accent, "TargetingAds_Title", "ATT_Text"),
        [ConsentLook.Primary("Continue", OnClickConitinue)],
        isLandscape).Named(nameof(ATTPrePrompt));
}
