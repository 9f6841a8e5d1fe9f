namespace CorlaModule.Solver;

/// <summary>What one request tells the solver log.</summary>
public interface ISolverWebRequestParameter
{
    string? RunGroup { get; }
    int LevelIndex { get; }
    TimeSpan ExecutionTime { get; }
    string? EndResult { get; }
    int InitialMoveCount { get; }
    int UsedMoveCount { get; }
    string?[]? Values { get; }
}
