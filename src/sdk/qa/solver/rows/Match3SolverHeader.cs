/*
 * Gives the sheet's titles the shape of a row, so that SolverResultLogger.Create can write them.
 */
namespace CorlaModule.Solver;

/// <summary>The column titles of <see cref="Match3SolverResult"/>.</summary>
public sealed class Match3SolverHeader : IBaseSheetData
{
    public int LevelIndex { get; set; }
    public string? EndResult { get; set; }
    public int InitialMoveCount { get; set; }
    public int UsedMoveCount { get; set; }

    /// <summary>
    /// Order and number must match Match3SolverResult.GetValue, since position alone ties a title
    /// to its cell.
    /// </summary>
    public string?[] GetValue() =>
    [
        "RepoId", "AppVersion", "LevelIndex", "TryNumber", "EndResult", "InitialMoveCount", "UsedMoveCount",
        "ShuffleCount", "LeftMissions", "LeftEntities", "MoveCoordinates", "CascadeCount", "MaxCascadeCount",
        "StarCount", "DynamicDifficulty",
    ];
}
