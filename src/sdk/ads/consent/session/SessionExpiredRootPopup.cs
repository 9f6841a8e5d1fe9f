/*
 * Puts the popup on a canvas of its own. Instantiate creates the canvas from the template, and
 * Show keeps the callback and opens the quit popup, which receives that callback before it becomes
 * visible. On enabling, the canvas takes its layout from the screen's orientation.
 */
namespace CorlaModule.QVConsent;

/// <summary>The canvas of the session-expired popup.</summary>
public sealed class SessionExpiredRootPopup : Component
{
    const string ResourceName = "SessionExpired/SessionExpiredRoot";

    Action? quitCallback;

    ConsentCanvas canvas => (ConsentCanvas)Node;

    public static SessionExpiredRootPopup Instantiate() => ConsentCanvas.Create<SessionExpiredRootPopup>(ResourceName);

    public void Show(Action quitCallback)
    {
        // Stored before the popup opens, because ShowQuitPopup takes no argument and reads the
        // callback from the field.
        this.quitCallback = quitCallback;
        ShowQuitPopup();
    }

    public void ShowQuitPopup()
    {
        var popup = canvas.Open<SessionExpiredQuitPopup>(SessionExpiredQuitPopup.ResourceName);
        popup.Initialize(quitCallback);
        popup.Show();
    }

    public void UpdateUIWithOrientation(ScreenOrientation orientation) =>
        canvas.IsLandscape = ConsentCanvas.IsSideways(orientation);

    public ScreenOrientation GetOrientation() => Screen.Orientation;

    public string ConvertOrientationToNoDirectionName(ScreenOrientation orientation) =>
        ConsentCanvas.NoDirectionName(orientation, "SessionExpiredBehaviour");

    protected override void OnEnable() => UpdateUIWithOrientation(GetOrientation());

    [Template(ResourceName)]
    static Node Build() => new ConsentCanvas().With(new SessionExpiredRootPopup());
}
