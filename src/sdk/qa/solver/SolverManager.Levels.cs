/*
 * Turns the level text of the setting into the list of levels to play and keeps the position in
 * it. CreateLevels runs when a run is set up; GoNextLevel then moves levelOrder on, and
 * StartSolver stops the run at the list's end.
 */
using System.Globalization;
using System.Linq;

namespace CorlaModule.Solver;

public sealed partial class SolverManager
{
    /// <summary>
    /// Replaced, not refilled, for a new run: OnLevelFinished compares the reference to notice that
    /// another run has taken over.
    /// </summary>
    List<int> levels = [];
    int levelOrder;

    /// <summary>
    /// Past the last level, levelOrder equals the count, and the clamp stays on the last level. The
    /// list must not be empty.
    /// </summary>
    public int CurrentLevelIndex => levels[Math.Clamp(levelOrder, 0, levels.Count - 1)];

    public int TotalLevelCount => levels.Count;

    public static int GetStart(string value) => ParseInteger(value) ?? 1;

    public int GetEnd(string value) => ParseInteger(value) ?? GetLastLevelIndex();

    public int GetLastLevelIndex() => solverHandler?.GetLastLevelIndex() ?? -1;

    /// <exception cref="ArgumentOutOfRangeException">A range ends more than one below its start.</exception>
    public void CreateLevels()
    {
        levelOrder = 0;
        logRow = SolverResultLogger.FirstDataRow;
        levels = [.. SolverSetting.levels.Split(',').SelectMany(LevelsOf)];
        // Sorting by random keys shuffles the levels. A count above the list's length takes them
        // all.
        if (SolverSetting.randomMode)
            levels = [.. levels.OrderBy(_ => Randomness.NewGuid()).Take(SolverSetting.randomModeCount)];
        LogDataList.Clear();
    }

    internal static int? ParseInteger(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

    /// <summary>
    /// With a last level of 10, "1-3,7,9-" gives 1, 2, 3, 7, 9 and 10. An open start means 1, and a
    /// single item that is no number adds nothing.
    /// </summary>
    IEnumerable<int> LevelsOf(string item)
    {
        if (item.Split('-') is [var first, var last, ..])
            return Enumerable.Range(GetStart(first), GetEnd(last) - GetStart(first) + 1);
        return ParseInteger(item) is { } level ? [level] : [];
    }
}
