namespace CorlaModule.Solver;

/// <summary>One row of a result sheet.</summary>
public interface IBaseSheetData
{
    int LevelIndex { get; }

    string? EndResult { get; }

    int InitialMoveCount { get; }

    int UsedMoveCount { get; }

    /// <summary>The row's cells, one for each column.</summary>
    string?[] GetValue();
}
