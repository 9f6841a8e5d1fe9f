/// <summary>Confirms leaving a game for the lobby. It closes with false to quit and true to resume.</summary>
public sealed class QuitPopupOnPlay : PopupBase
{
    public const string PopupName = "QuitPopupOnPlay";

    readonly GameTally tally = new();

    public override void OnWillEnter(object? param) => tally.Refresh();

    public void OnClickClose(bool resume)
    {
        if (AcceptClick())
            Close(resume);
    }

    [Template(PopupName)]
    static Node Build() => new QuitPopupOnPlay().Layout();

    Node Layout() => Dimmed(new Dialog("Leave this game?")
    {
        tally,
        Texts.Body("You will not be able to return to it."),
        new Row(gap: 24)
        {
            Buttons.Danger("Quit", () => OnClickClose(resume: false)),
            Buttons.Primary("Resume", () => OnClickClose(resume: true)),
        },
    });
}
