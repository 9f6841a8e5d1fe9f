/*
 * Holds a try's result and formats it as text cells that do not depend on the culture.
 */
using static System.FormattableString;

namespace CorlaModule.Solver;

/// <summary>A row of five columns, for simpler games.</summary>
public sealed class SolverResult : IBaseSheetData
{
    public int LevelIndex { get; set; }
    public string? EndResult { get; set; }
    public int InitialMoveCount { get; set; }
    public int UsedMoveCount { get; set; }
    public int RetryCount { get; set; }

    /// <summary>
    /// RetryCount comes third, before the move counts, so a header must follow this order and not
    /// that of the properties.
    /// </summary>
    public string?[] GetValue() =>
    [
        Invariant($"{LevelIndex}"),
        EndResult,
        Invariant($"{RetryCount}"),
        Invariant($"{InitialMoveCount}"),
        Invariant($"{UsedMoveCount}"),
    ];
}
