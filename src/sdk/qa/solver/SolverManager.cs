using CorlaPlatform;
using Quorvel;

namespace CorlaModule.Solver;

/// <summary>Has a game's solver play a list of levels, several tries each, and reports every result.</summary>
public sealed partial class SolverManager : Singleton<SolverManager>
{
    ISolverHandler? solverHandler;
    int playCount;

    public SolverSetting SolverSetting { get; private set; } = new(null, "", false, 0, false, 1, 1);

    public bool IsActive { get; private set; }

    /// <summary>The tries of the current level that have finished.</summary>
    public int CurrentPlayCount => playCount;

    public void SetSolverHandler(ISolverHandler handler) => solverHandler = handler;

    public void StartSolver(SolverSetting setting)
    {
        if (solverHandler == null)
        {
            NativeInterface.ShowAlert("Error", "Require ISolverHandler", "OK", null);
            return;
        }

        InitializeSolver(setting);
        StartSolver();
    }

    public void InitializeSolver(SolverSetting setting)
    {
        WriteWaitingRows(solverResultLogger);
        IsActive = false;
        SolverSetting = setting;
        playCount = 0;
        CreateLevels();
        IsActive = true;
        CreateLogger(true, SheetHeader);
    }

    /// <summary>Starts the next try, or stops when the list is done.</summary>
    public void StartSolver()
    {
        if (levelOrder >= levels.Count)
        {
            StopSolver();
            return;
        }

        solverHandler?.StartLevel(levels[levelOrder]);
        solverHandler?.StartSolver();
    }

    public void OnLevelFinished(bool isCleared, IBaseSheetData result)
    {
        if (!IsActive)
            return;
        JustFinishLevel(isCleared, result);

        // The run may be stopped, or replaced by another, before the frame is over.
        List<int> levelsOfThisRun = levels;
        TaskManager.DoNextFrame(() =>
        {
            if (IsActive && levels == levelsOfThisRun)
                StartSolver();
        });
    }

    /// <summary>Counts and reports a try without starting the next.</summary>
    public void JustFinishLevel(bool isCleared, IBaseSheetData result)
    {
        Log.Info($"<color=lime>OnLevelFinished: {isCleared}</color>");
        playCount++;
        SendLog(result);
        if ((SolverSetting.advanceAfterWinning && isCleared) || playCount >= SolverSetting.playCount)
            GoNextLevel();
    }

    public void GoNextLevel()
    {
        playCount = 0;
        levelOrder++;
    }

    public void StopSolver()
    {
        IsActive = false;
        WriteWaitingRows(solverResultLogger);
        solverHandler?.StopSolver();
        if (EnvironmentArgumentHelper.HasArgument)
            EnvironmentArgumentHelper.OnStopSolver();
    }
}
