namespace CorlaModule.Solver;

/// <summary>The settings of one solver run.</summary>
/// <param name="sheetName">Blank for a run that writes no rows.</param>
/// <param name="levels">Numbers and ranges, such as "1-3,7,9-".</param>
/// <param name="playCount">The tries of each level.</param>
/// <param name="allowedMoveMultiplier">For the game's handler; the harness does not read it.</param>
public sealed record SolverSetting(
    string? sheetName,
    string levels,
    bool randomMode,
    int randomModeCount,
    bool advanceAfterWinning,
    int playCount,
    float allowedMoveMultiplier);
