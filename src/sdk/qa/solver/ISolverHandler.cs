namespace CorlaModule.Solver;

/// <summary>A game's side of the harness. It ends each try with <see cref="SolverManager.OnLevelFinished"/>.</summary>
public interface ISolverHandler
{
    int GetLastLevelIndex();

    void StartLevel(int levelIndex);

    void StartSolver();

    void StopSolver();

    string GetGoogleSheetId();
}
