/// <summary>Holds a game, with the sound switches, the account's id and the ways out.</summary>
public sealed partial class PausePopupHandler : PopupBase
{
    public const string PopupName = "PausePopup";

    /// <summary>
    /// What the popup closes with, which tells the opener how to go on.
    /// </summary>
    public enum RESULT
    {
        RESUME,
        RESTART,
        TITLE,
    }

    /// <summary>A tester's switch that stops the line timer.</summary>
    public static bool super_paused { get; set; }

    public override bool UseBlocker => false;

    public override void OnWillEnter(object? param)
    {
        BGMToggle.SetQuietly(Setting.isBgmOn);
        SFXToggle.SetQuietly(Setting.isSfxOn);
        // Only a basic game can be restarted from here; in other modes the button is gone.
        restartButton.Active = Stackora.Instance.gameMode == GAME_MODE.BASIC;
        btnHalcyraId.SetHalcyraID();
    }

    public override void OnClickEscape()
    {
        // The key resumes as the button does, but it is no click, so it asks only for IsStable and
        // skips AcceptClick.
        if (IsStable)
            Close(RESULT.RESUME);
    }

    public void OnClickResume() => Choose(RESULT.RESUME);

    public void OnClickRestart() => Choose(RESULT.RESTART);

    public void OnClickTitle() => Choose(RESULT.TITLE);

    public void OnClickHelp()
    {
        // Help does not close the popup, so the game is still held afterwards.
        if (AcceptClick())
            Director.OnClickHelp();
    }

    void Choose(RESULT result)
    {
        // A refused click closes nothing and leaves the choice open.
        if (AcceptClick())
            Close(result);
    }
}
