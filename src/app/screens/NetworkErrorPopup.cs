/// <summary>Tells the player that what they asked for needs the internet.</summary>
public sealed class NetworkErrorPopup : PopupBase
{
    public const string PopupName = "NetworkErrorPopup";

    /// <summary>Whether the internet can be reached. When it cannot, this popup opens.</summary>
    public static bool CheckOnline()
    {
        if (!Application.IsNetworkReachable)
            SimplePopupManager.PushPopup(PopupName);
        return Application.IsNetworkReachable;
    }

    public void OnClickGet()
    {
        if (AcceptClick())
            Close();
    }

    [Template(PopupName)]
    static Node Build() => new NetworkErrorPopup().Layout();

    Node Layout() => Dimmed(new Dialog("No Connection", OnClickGet)
    {
        new Image(Shapes.Circle) { new Image(Icons.NoNetwork).Sized(120) }.Tinted(Palette.Well).Sized(190),
        Texts.Body("This needs the internet.\nCheck your connection and try again."),
        Buttons.Primary("OK", OnClickGet),
    });
}
