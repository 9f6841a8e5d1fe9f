/// <summary>
/// Confirms a restart of the game being played, at its mode and level, and shows what it is opened with: the cost of a
/// game of them. The restart pays that, so that the cost goes to disk in one write with the game given up and the new
/// board.
/// </summary>
public sealed class RestartPopup : PopupBase
{
    public const string PopupName = "RestartPopup";

    const string CoinOverlayName = "CoinOverlay";

    readonly GameTally tally = new();
    readonly SlabButton restartButton = Buttons.Danger("Restart");

    int cost;

    public enum RESULT
    {
        RESTART,
        RESUME,
        NOT_ENOUGH_COIN,
    }

    public override void OnWillEnter(object? param)
    {
        restartButton.Price = cost = (int)param!;
        tally.Refresh();
        if (cost > 0)
            SimpleOverlayManager.ShowOverlay(CoinOverlayName);
    }

    public override void OnWillLeave() => SimpleOverlayManager.HideOverlay(CoinOverlayName);

    public void OnClickClose(bool resume)
    {
        if (!AcceptClick())
            return;

        if (resume)
            Close(RESULT.RESUME);
        else if (PlaySceneHandler.Instance.ChooseRestart(Press.Current) is { } start)
            Close(start);
    }

    [Template(PopupName)]
    static Node Build() => new RestartPopup().Layout();

    Node Layout()
    {
        restartButton.Clicked += () => OnClickClose(resume: false);
        return Dimmed(new Dialog("Start over?")
        {
            tally,
            Texts.Body("This board and its score will be lost."),
            new Row(gap: 24) { restartButton, Buttons.Primary("Resume", () => OnClickClose(resume: true)) },
        });
    }
}
