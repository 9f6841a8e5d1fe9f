public sealed partial class MessageHandler
{
    /// <summary>Above the tutorial's cards, and below flying coins and the card that holds a game come back to.</summary>
    internal const int SortingOrder = 100;

    readonly Label message = Texts.Heading("", 38);
    readonly Column messageBox;

    MessageHandler()
    {
        messageBox = new Column
        {
            new Image(Shapes.RoundedRect(35)).Stretched(-3).Tinted(palette => palette.Accent.Lighten(0.2f)),
            new Image(Shapes.RoundedRect(32)).Stretched().Tinted(palette => palette.SkyBottom),
            message,
        }.Named("Box").At(0, orgLocalY);
        messageBox.Padding = new Vector2(48, 28);

        new Canvas("MessageBox", SortingLayers.Overlay, SortingOrder) { this, messageBox }.Hidden();
    }
}
