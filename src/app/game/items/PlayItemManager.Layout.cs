public sealed partial class PlayItemManager
{
    const string OverlayName = "ItemOverlay";
    const string TrayName = "Tray";

    /// <summary>Over the popup that makes the grant, and under its coin counter and flying icons.</summary>
    const int OverlayOrder = 140;

    readonly Row itemRoot;

    /// <summary>Builds the row of buttons; its <see cref="Component.Node"/> is to be put on the play screen.</summary>
    public PlayItemManager()
    {
        ItemButtons = [TimeItemButton, CutItemButton, BombItemButton];
        itemRoot = new Row(gap: 24) { TimeItemButton.Node, CutItemButton.Node, BombItemButton.Node };
        new Node(nameof(PlayItemManager)) { this, itemRoot };
    }

    /// <summary>Holds the buttons while a grant is shown, where they stand on the play screen.</summary>
    static Node itemOverlay => SimpleOverlayManager.Get(OverlayName).Find(TrayName)!;

    [Template(OverlayName)]
    static Node BuildOverlay() => new Canvas(OverlayName, SortingLayers.Overlay, OverlayOrder)
    {
        new Image(Shapes.RoundedRect(44)) { IgnoresInput = true }.Named(TrayName).Sized(432, 168)
            .Tinted(Palette.Night.WithAlpha(0.92f)).At(PlaySceneHandler.ItemsX, PlaySceneHandler.BottomBarY),
    };
}
