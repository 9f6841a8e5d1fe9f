/// <summary>Confirms a restart and takes its cost, which it is opened with.</summary>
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
        {
            Close(RESULT.RESUME);
        }
        else if (StorePopup.CheckAffordable(Press.Current, cost))
        {
            StorePopup.PayStartCost(Press.Current, cost);
            Close(RESULT.RESTART);
        }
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
