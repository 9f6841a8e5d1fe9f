/*
 * Declares the controls of the solver view, connects them to their handlers and arranges them on
 * the page. Build creates a view, whose constructor does the wiring, and returns its layout. The
 * label and operator fields are shared with SheetNameHandler, which makes the sheet name from
 * their texts.
 */
using CorlaModule.CheatPad;
using Lumivale.StandIns;
using static CorlaModule.CheatPad.CheatPadPage;

namespace CorlaModule.Solver;

public sealed partial class SolverView
{
    readonly CheatPadInputField customLabel = new("Label") { Key = "SolverCustomLabel" };
    readonly CheatPadInputField operatorName = new("Operator") { Key = "SolverOperatorName" };
    readonly CheatPadInputField levels = new("Levels") { Key = "SolverLevels" };
    readonly CheatPadToggle randomMode = new("Pick levels at random") { Key = "SolverRandomMode" };

    /// <summary>
    /// Counts in random mode only; otherwise CreateLevels plays the whole list.
    /// </summary>
    readonly CheatPadSliderField randomModeCount =
        new("Levels to pick", 1, 100, 10, isInteger: true) { Key = "SolverRandomModeCount" };

    /// <summary>
    /// With 5 tries per level, a win on the second skips the other three.
    /// </summary>
    readonly CheatPadToggle advanceAfterWinning = new("Next level after a win") { Key = "SolverAdvanceAfterWinning" };
    readonly CheatPadInputField playCountText = new("Tries per level", "1") { Key = "SolverPlayCount" };
    readonly CheatPadSliderField allowedMoveMultiplier = new("Moves", 1, 5, 3) { Key = "SolverMoveMultiplier" };
    /// <summary>
    /// Unlike the other settings here, it has no Key and is left out of elements.
    /// </summary>
    readonly CheatPadSliderField speed = new("Game speed", 1, 100, 1, isInteger: true);
    readonly List<CheatPadElement> elements;
    readonly SheetNameHandler sheetNameHandler;
    readonly Button solveButton;
    readonly Button stopButton;

    /// <summary>
    /// The buttons need instance methods, which field initializers cannot refer to, so they are
    /// made here.
    /// </summary>
    SolverView()
    {
        elements =
        [
            customLabel, operatorName, levels, randomMode, randomModeCount, advanceAfterWinning, playCountText,
            allowedMoveMultiplier,
        ];
        sheetNameHandler = new SheetNameHandler(customLabel, operatorName);
        solveButton = PlainButtons.Primary("Solve", OnClickSolve, HalfWidth);
        stopButton = PlainButtons.Danger("Stop", OnClickStop, HalfWidth);
        speed.slider.Changed += OnChangedTimeScale;
    }

    [Template(nameof(SolverView))]
    static Node Build() => new SolverView().Layout();

    /// <summary>
    /// The label and operator fields are not listed here because sheetNameHandler.Layout places
    /// them.
    /// </summary>
    Node Layout() => CheatPadPage.Build(
        this,
        sheetNameHandler.Layout(),
        Pair(Captioned(levels.inputField), Captioned(playCountText.inputField)),
        new Column
        {
            randomMode.toggle,
            randomModeCount.line,
            advanceAfterWinning.toggle,
            allowedMoveMultiplier.line,
            speed.line,
        },
        Pair(stopButton, solveButton));
}
