/*
 * Opens the module's own consent windows on the canvas and keeps each in a field for reuse. Begin
 * and ShowOptOutAdsSetting reach the Show methods during a real step, while ShowWindow reaches
 * them for a tester. A window's button raises an event that leads to FinishConsent, which takes
 * down the whole canvas.
 */
using CorlaPlatform.Ump;

namespace CorlaModule.QVConsent;

public sealed partial class QVConsentBehaviour
{
    ConsentKR? consentKR;
    ConsentEU? consentEU;
    ConsentWorld? consentWorld;
    ConsentTargetingAds? consentTargetingAds;

    /// <summary>The windows that a tester can ask for.</summary>
    public enum WindowType
    {
        ConsentKR,
        ConsentEU,
        ConsentWorld,
        TargetingAds,
        ATT,
    }

    /// <summary>Shows one window in place of any other, without the lock and without a new callback.</summary>
    public void ShowWindow(WindowType type)
    {
        // The fields must be emptied together with the children: each Show method reuses what its
        // field holds, and would otherwise show a destroyed window.
        Node.DestroyChildren();
        (consentKR, consentEU, consentWorld, consentTargetingAds, attHelper) = (null, null, null, null, null);
        switch (type)
        {
            case WindowType.ConsentKR:
                ShowTOSKR(GetOrientation());
                break;
            // Where the UMP form is implemented this condition fails, and ConsentEU falls through
            // to the world window below.
            case WindowType.ConsentEU when !UmpHelper.UmpImplemented:
                ShowTOSEU(GetOrientation());
                break;
            case WindowType.ConsentEU or WindowType.ConsentWorld:
                ShowTOSWorld();
                break;
            case WindowType.TargetingAds:
                ShowTargetingAds();
                break;
            case WindowType.ATT:
                ShowATTPrePrompt();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>
    /// Completes a template name: LandscapeRight gives "ConsentKR_Landscape", Portrait gives
    /// "ConsentKR_Portrait".
    /// </summary>
    static string LayoutName(ScreenOrientation orientation) =>
        ConsentCanvas.IsSideways(orientation) ? "Landscape" : "Portrait";

    void ShowTOSKR(ScreenOrientation orientation) =>
        (consentKR ??= Create<ConsentKR>("ConsentKR_" + LayoutName(orientation))).Show();

    void ShowTOSEU(ScreenOrientation orientation) =>
        (consentEU ??= Create<ConsentEU>("ConsentEU_" + LayoutName(orientation))).Show();

    void ShowTOSWorld() => (consentWorld ??= Create<ConsentWorld>(nameof(ConsentWorld))).Show();

    void ShowTargetingAds()
    {
        if (consentTargetingAds is null)
        {
            consentTargetingAds = Canvas.Open<ConsentTargetingAds>(nameof(ConsentTargetingAds));
            // Subscribed only on creation, so showing the same window again does not make one
            // click finish twice.
            consentTargetingAds.OnDidClickSave += FinishConsent;
        }

        consentTargetingAds.Initialize();
        consentTargetingAds.Show();
    }

    T Create<T>(string resource) where T : TermsWindow
    {
        T window = Canvas.Open<T>(resource);
        window.Initialize();
        window.OnDidClickStartPlaying += FinishConsent;
        return window;
    }
}
