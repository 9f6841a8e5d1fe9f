/*
 * Builds the one-button window of an expired session: a click on OK runs the callback given to
 * Initialize, then quits the application.
 */
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>Says that the session has expired. The only way out of it quits.</summary>
public sealed class SessionExpiredQuitPopup : ConsentWindow
{
    internal const string ResourceName = "SessionExpired/SessionExpiredQuit";

    event Action? OnDidClickOk;

    public void Initialize(Action? onDidClickOk) => OnDidClickOk += onDidClickOk;

    public void OnClickOkButton()
    {
        // The callback comes before the quit, so that whoever waits for the OK is told first.
        OnDidClickOk?.Invoke();
        Application.Quit();
    }

    [Template(ResourceName)]
    static Node Build() => new SessionExpiredQuitPopup().Layout();

    Node Layout() => ConsentLook.Window(
        this,
        ConsentLook.Heading(PlainIcons.Clock, PlainTheme.Caution, "SessionExpired_Title", "SessionExpired_Text"),
        [ConsentLook.Primary("Ok", OnClickOkButton)]);
}
