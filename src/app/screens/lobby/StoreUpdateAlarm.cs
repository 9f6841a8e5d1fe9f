using CorlaPlatform.Store;

/// <summary>The overlay that says that the store has a newer version.</summary>
public sealed class StoreUpdateAlarm : Component
{
    public const string OverlayName = "StoreUpdateAlarm";

    const int SortingOrder = 300;

    public void OnClickUpdate()
    {
        Tessaly.OpenStore(null, false);
        OnClickClose();
    }

    public void OnClickClose()
    {
        SimpleSound.Play("button");
        SimpleOverlayManager.HideOverlay(Name);
    }

    // Late, so that the screen beneath does not get the same key once the overlay is gone.
    protected override void LateUpdate()
    {
        if (EscapePressed)
            OnClickClose();
    }

    [Template(OverlayName)]
    static Node Build() => new StoreUpdateAlarm().Layout();

    Node Layout()
    {
        var overlay = new Canvas(OverlayName, SortingLayers.Overlay, SortingOrder) { StopsEscape = true };
        return overlay.With(this).With(new Scrim(), new Dialog("New version!", OnClickClose)
        {
            new Halo(180) { new BlockFace(BlockFace.Star, 140) },
            Texts.Body($"A new version of {Application.ProductName}\nis waiting in the store."),
            Buttons.Primary("Update", OnClickUpdate),
            Buttons.Quiet("Later", OnClickClose),
        });
    }
}
