namespace CorlaModule.Solver;

/// <summary>A request to the solver log, as plain values.</summary>
public sealed class DefaultSolverWebRequestParameter : ISolverWebRequestParameter
{
    public string? RunGroup { get; set; }
    public int LevelIndex { get; set; }
    public TimeSpan ExecutionTime { get; set; }
    public string? EndResult { get; set; }
    public int InitialMoveCount { get; set; }
    public int UsedMoveCount { get; set; }
    public string?[]? Values { get; set; }
}
