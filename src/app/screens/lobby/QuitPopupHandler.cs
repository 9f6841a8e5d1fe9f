/// <summary>Asks whether the back key in the lobby was meant to end the application.</summary>
public sealed class QuitPopupHandler : PopupBase
{
    public const string PopupName = "QuitPopup";

    /// <summary>
    /// Quitting leaves the popup open while the application ends; staying closes it without a
    /// result, and the lobby goes on.
    /// </summary>
    public void OnClickClose(bool quits)
    {
        if (!AcceptClick())
            return;

        if (quits)
            Application.Quit();
        else
            Close();
    }

    /// <summary>
    /// The lobby's Update pushes the popup by this same constant when the back key is pressed at
    /// rest.
    /// </summary>
    [Template(PopupName)]
    static Node Build() => new QuitPopupHandler().Layout();

    Node Layout() => Dimmed(new Dialog("Quit the game?")
    {
        new Row(gap: -10)
        {
            // The outer two blocks are smaller than the star, lean opposite ways and sit 12 lower,
            // and the negative gap draws the three together.
            new BlockFace(5, 104).Rotated(10).At(0, -12),
            new BlockFace(BlockFace.Star, 128),
            new BlockFace(15, 104).Rotated(-10).At(0, -12),
        },
        Texts.Body("Your progress is saved.\nSee you soon!"),
        new Row(gap: 24)
        {
            Buttons.Secondary("Quit", () => OnClickClose(true)),
            Buttons.Primary("Stay", () => OnClickClose(false)),
        },
    });
}
