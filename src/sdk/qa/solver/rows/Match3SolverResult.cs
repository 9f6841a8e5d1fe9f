/*
 * Collects what one try yields and turns it into fifteen text cells. GetValue lists them in the
 * order of the header's titles, and the Cell overloads write numbers and lists in the same form
 * under any culture.
 */
using System.Globalization;
using System.Linq;

namespace CorlaModule.Solver;

/// <summary>The row of one finished try, under the titles of <see cref="Match3SolverHeader"/>.</summary>
public sealed class Match3SolverResult : IBaseSheetData
{
    public string? RepoId { get; set; }
    public int LevelIndex { get; set; }
    public Match3GameEndReason CustomEndResult { get; set; }
    public int InitialMoveCount { get; set; }
    public int UsedMoveCount { get; set; }
    public int ShuffleCount { get; set; }
    /// <summary>
    /// A lazy sequence is read when GetValue runs, which can be well after the try if rows wait for
    /// a batch.
    /// </summary>
    public IEnumerable<(string Name, int Count)> LeftMissions { get; set; } = [];
    public IEnumerable<(string Name, int Count)> LeftEntities { get; set; } = [];
    public List<(int X, int Y)> MoveCoordinates { get; } = [];
    public int CascadeCount { get; set; }
    public int MaxCascadeCount { get; set; }
    public int StarCount { get; set; }
    public int DynamicDifficulty { get; set; }

    /// <summary>
    /// Gives the enum member's name, such as TIME_BOMB, so renaming a member changes what the sheet
    /// shows.
    /// </summary>
    public string EndResult => CustomEndResult.ToString();

    public string?[] GetValue() =>
    [
        RepoId ?? "",
        Application.Version,
        Cell(LevelIndex),
        Cell(SolverManager.Instance.CurrentPlayCount + 1),
        EndResult,
        Cell(InitialMoveCount),
        Cell(UsedMoveCount),
        Cell(ShuffleCount),
        Cell(LeftMissions),
        Cell(LeftEntities),
        Cell(MoveCoordinates.Select(move => (Cell(move.X), move.Y))),
        Cell(CascadeCount),
        Cell(MaxCascadeCount),
        Cell(StarCount),
        Cell(DynamicDifficulty),
    ];

    static string Cell(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Moves (4, 7) and (0, 2) become "4:7,0:2". An empty list becomes an empty text.
    /// </summary>
    static string Cell(IEnumerable<(string Name, int Count)> pairs) =>
        string.Join(',', pairs.Select(pair => $"{pair.Name}:{Cell(pair.Count)}"));
}
