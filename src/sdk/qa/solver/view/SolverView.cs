/*
 * Turns the tab's inputs into one SolverSetting and hands it to SolverManager, which holds the
 * run. No handler sets a control's enabled state by itself: Refresh derives them from
 * Manager.IsActive, after a click and on enabling. Update calls it again when that flag changes
 * without a click.
 */
namespace CorlaModule.Solver;

/// <summary>The "Solver" tab: the settings of a run, and the buttons that start and stop it.</summary>
public sealed partial class SolverView : Component
{
    const string JobNumberKey = "SolverJobNumber";

    public static int JobNumber
    {
        get => Prefs.GetInt(JobNumberKey, 1);
        set => Prefs.SetInt(JobNumberKey, value);
    }

    static SolverManager Manager => SolverManager.Instance;

    public void OnClickSolve()
    {
        elements.ForEach(element => element.Save());
        Prefs.Save();
        Manager.StartSolver(new SolverSetting(
            sheetNameHandler.GetSheetName(),
            levels.Text,
            randomMode.IsOn,
            (int)randomModeCount.Value,
            advanceAfterWinning.IsOn,
            SolverManager.ParseInteger(playCountText.Text) ?? 1,
            allowedMoveMultiplier.Value));
        // Raised after StartSolver, so whatever reads it during that call still gets the number of
        // this run.
        JobNumber++;
        Refresh();
    }

    public void OnClickStop()
    {
        Manager.StopSolver();
        Refresh();
    }

    public void OnChangedTimeScale(float timeScale) => Time.Scale = timeScale;

    protected override void OnEnable()
    {
        Refresh();
        // Only an empty box is filled, so a typed range stays. A last index of 120 gives "1-120".
        if (levels.Text.Length == 0)
            levels.Text = FormattableString.Invariant($"1-{Manager.GetLastLevelIndex()}");
    }

    // A run also ends by itself.
    protected override void Update()
    {
        // The stop button doubles as the record of the state last shown, so Refresh runs only on a
        // change.
        if (stopButton.Interactable != Manager.IsActive)
            Refresh();
    }

    void Refresh()
    {
        elements.ForEach(element => element.Interactable = !Manager.IsActive);
        solveButton.Interactable = !Manager.IsActive;
        stopButton.Interactable = Manager.IsActive;
    }
}
